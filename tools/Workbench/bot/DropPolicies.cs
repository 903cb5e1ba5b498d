namespace Tallowmere.Ravelstone.Workbench;

/// <summary>How a bot picks among the drops that fit.</summary>
public interface IDropPolicy
{
    Drop Choose(IReadOnlyList<Drop> drops, BoardSight sight);
}

/// <summary>Drops anywhere, as the most careless player would. Its dice are its own, so the game's luck is not touched.</summary>
public sealed class RandomPolicy(int seed = 1) : IDropPolicy
{
    readonly Dice dice = new(seed);

    public Drop Choose(IReadOnlyList<Drop> drops, BoardSight sight) => dice.Pick(drops);
}

/// <summary>Looks one drop ahead: blasts lines under enemies, builds towards such lines, and keeps the board open.</summary>
public sealed class GreedyPolicy : IDropPolicy
{
    const float HitWorth = 14;
    const float BlastWorth = 5;
    const float EnemyColumnWorth = 0.55f;
    const float LineWorth = 0.2f;
    const float RaggedEdgeCost = 1.6f;

    static readonly Int2[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    public Drop Choose(IReadOnlyList<Drop> drops, BoardSight sight) => drops.MaxBy(drop => Score(drop, sight))!;

    static float Score(Drop drop, BoardSight sight)
    {
        var (blasted, left) = sight.Outcome(drop);
        var hits = blasted.Count(cell => sight.EnemyColumns.Contains(cell.X));

        // Squared, so that one nearly full line is worth more than two half-full ones.
        var columns = left.CountBy(cell => cell.X)
            .Sum(line => line.Value * line.Value * (sight.EnemyColumns.Contains(line.Key) ? EnemyColumnWorth : LineWorth));
        var rows = left.CountBy(cell => cell.Y).Sum(line => line.Value * line.Value * LineWorth);
        var edges = left.Sum(cell => Sides.Count(side => IsOpen(cell + side)));
        return (hits * HitWorth) + (blasted.Count * BlastWorth) + columns + rows - (edges * RaggedEdgeCost);

        bool IsOpen(Int2 cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < sight.Width && cell.Y < sight.Height && !left.Contains(cell);
    }
}

/// <summary>Plays as <see cref="GreedyPolicy"/> does, but one drop in five goes anywhere, as a player in a hurry would.</summary>
public sealed class SloppyPolicy(int seed = 1) : IDropPolicy
{
    const float SlipChance = 0.2f;

    readonly Dice dice = new(seed);
    readonly GreedyPolicy greedy = new();

    public Drop Choose(IReadOnlyList<Drop> drops, BoardSight sight) =>
        dice.Fraction() < SlipChance ? dice.Pick(drops) : greedy.Choose(drops, sight);
}
