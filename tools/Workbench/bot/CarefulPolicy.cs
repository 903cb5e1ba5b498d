/*
 * Picks a drop by playing it out on a copy of the board, scoring the result, and trying a second
 * drop from another slot on top. Choose builds one Plan per decision, which holds what stays
 * fixed, such as the foes' urgency and the heroes' damage. Each State is a snapshot: After copies
 * it, adds a block, blasts full lines and judges what is left. A plan's worth is its Gain, summed
 * over the drops, plus the Standing of the last board alone.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Plans two drops ahead over every slot and turn: hits first the enemies whose badges run out soonest, with colours that
/// beat theirs, and leaves a block in the lane of each enemy that is about to fire.</summary>
public sealed class CarefulPolicy : IDropPolicy
{
    /// <summary>
    /// Only this many first drops, the best by their own score, are followed by a second one, which
    /// bounds the search.
    /// </summary>
    const int Shortlist = 24;
    const float BarWorth = 40;
    const float KillWorth = 30;
    const float CoverWorth = 22;
    const float BlastWorth = 5;
    const float ThreatLineWorth = 0.55f;
    const float LineWorth = 0.2f;
    const float RaggedEdgeCost = 1.6f;

    /// <summary>
    /// Needs at least one drop, as MaxBy throws on an empty sequence here; Bot.ChooseDrop returns
    /// null before it comes to that.
    /// </summary>
    public Drop Choose(IReadOnlyList<Drop> drops, BoardSight sight)
    {
        var plan = new Plan(sight);
        // Drops of one slot and turn differ only in position, so the first of each group gives the
        // shape. Places that are taken now are kept too, because the first drop's blast may clear
        // them.
        var shapes = drops.GroupBy(drop => (drop.Slot, drop.Turns)).Select(group => (group.Key.Slot, Masks: plan.PlacesOf(group.First())))
            .ToList();
        var shortlist = drops.Select(drop => (Drop: drop, After: plan.Start.After(Plan.MaskOf(drop.Cells, sight.Width), plan.Of(drop.Slot))))
            .OrderByDescending(first => first.After.Gain + first.After.Standing)
            .Take(Shortlist);
        return shortlist.MaxBy(first => BestNext(first.Drop.Slot, first.After))!.Drop;

        float BestNext(PuzzleBlockControllerUI used, Plan.State after)
        {
            // Starts from the first drop's own score, so a drop that leaves no room for another
            // still competes, and a poor second drop never lowers it.
            var best = after.Gain + after.Standing;
            foreach (var (slot, masks) in shapes.Where(shape => shape.Slot != used))
            {
                var hero = plan.Of(slot);
                foreach (var mask in masks.Where(mask => (mask & after.Filled) == 0))
                    best = Math.Max(best, after.After(mask, hero) is var next ? next.Gain + next.Standing : best);
            }

            return best;
        }
    }

    /// <summary>The board as bits, with what stands on each cell, and the enemies' health as the plan wears it down.</summary>
    sealed class Plan
    {
        readonly BoardSight sight;
        readonly Dictionary<string, float> powers = [];
        readonly float[] urgency;
        readonly int width;

        public Plan(BoardSight sight)
        {
            this.sight = sight;
            width = sight.Width;
            var strongest = sight.Foes.Select(foe => foe.Damage).DefaultIfEmpty(1).Max();
            // Runs higher the sooner and harder a foe hits. The strongest foe with one turn left
            // gets 3 * 1 = 3; one with half its damage and four turns left gets 1.5 * 0.75 =
            // 1.125.
            urgency = [.. sight.Foes.Select(foe => (1 + (2f / foe.TurnsLeft)) * (0.5f + (0.5f * foe.Damage / Math.Max(strongest, 1))))];
            var start = new State(this, 0, new Enums.BlockColor[width * sight.Height], new float[width * sight.Height],
                [.. sight.Foes.Select(foe => foe.Health)], 0);
            for (var y = 0; y < sight.Height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    if (!sight.IsFilled(new Int2(x, y)))
                        continue;
                    var index = (y * width) + x;
                    // Cell (x, y) is bit y * width + x, so on a board 6 wide (2, 1) is bit 8. The
                    // board must have at most 64 cells, because shift counts wrap at 64 and
                    // further cells would fall on bits already in use.
                    start.Filled |= 1UL << index;
                    var hero = sight.HeroAt(new Int2(x, y));
                    (start.Colors[index], start.Powers[index]) = (hero?.BlockColor ?? Enums.BlockColor.None, hero?.Stat.AttackDamage ?? 0);
                }
            }

            start.Standing = start.Judge();
            Start = start;
        }

        public State Start { get; }

        public static ulong MaskOf(IEnumerable<Int2> cells, int width) => cells.Aggregate(0UL, (mask, cell) => mask | (1UL << ((cell.Y * width) + cell.X)));

        /// <summary>The colour and damage of the slot's hero.</summary>
        public (Enums.BlockColor Color, float Power) Of(PuzzleBlockControllerUI slot)
        {
            var card = slot.CharacterCard;
            // Kept for the life of the plan, since the search asks for the same few heroes again
            // and again. A hero without a status counts as level 1.
            if (!powers.TryGetValue(card.CharacterType, out var power))
            {
                var heroes = Content.Single<CharacterRepo>();
                var level = heroes.GetCharacterStatuses().Find(hero => hero.Id == card.CharacterType)?.Level ?? 1;
                powers[card.CharacterType] = power = heroes.GetCharacterModel(card.CharacterType, level).Stat.AttackDamage;
            }

            return (card.BlockColor, power);
        }

        /// <summary>Every place on the board for the drop's shape, empty or not.</summary>
        public List<ulong> PlacesOf(Drop drop)
        {
            List<ulong> places = [];
            for (var y = 0; y < sight.Height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    // Moves the shape so that its first cell lands on (x, y). Each place therefore
                    // turns up once, and those that stick out over the edge are dropped below.
                    var shift = new Int2(x, y) - drop.Cells[0];
                    Int2[] cells = [.. drop.Cells.Select(cell => cell + shift)];
                    if (Array.TrueForAll(cells, cell => cell.X >= 0 && cell.Y >= 0 && cell.X < width && cell.Y < sight.Height))
                        places.Add(MaskOf(cells, width));
                }
            }

            return places;
        }

        /// <summary>One moment of the plan. Gain is what the drops so far have earned; Standing is what the board is worth as it lies.</summary>
        public sealed class State(Plan plan, ulong filled, Enums.BlockColor[] colors, float[] powers, float[] health, int blasted)
        {
            public ulong Filled { get; set; } = filled;
            public Enums.BlockColor[] Colors { get; } = colors;
            public float[] Powers { get; } = powers;
            public float[] Health { get; } = health;
            public float Gain { get; private set; }
            public float Standing { get; set; }

            public State After(ulong mask, (Enums.BlockColor Color, float Power) hero)
            {
                // The arrays are cloned because many drops are tried from the same State, and
                // Blast writes to them. The count of blasted cells is handed on, so a second blast
                // gets the multiplier for both together.
                var next = new State(plan, Filled | mask, (Enums.BlockColor[])Colors.Clone(), (float[])Powers.Clone(), (float[])Health.Clone(), blasted)
                {
                    Gain = Gain,
                };
                for (var index = 0; index < Colors.Length; index++)
                {
                    if ((mask >> index & 1) != 0)
                        (next.Colors[index], next.Powers[index]) = hero;
                }

                // Rows and columns are both tested before anything is cleared, so one block can
                // complete a crossing pair. The shared cell is a single bit: a row of 6 and a
                // column of 8 make 13 cells.
                var lines = next.FullLines();
                if (lines != 0)
                    next.Blast(lines);
                next.Standing = next.Judge();
                return next;
            }

            ulong FullLines()
            {
                var (width, height) = (plan.width, plan.sight.Height);
                var lines = 0UL;
                for (var y = 0; y < height; y++)
                {
                    var row = ((1UL << width) - 1) << (y * width);
                    lines |= (Filled & row) == row ? row : 0;
                }

                for (var x = 0; x < width; x++)
                {
                    var column = 0UL;
                    for (var y = 0; y < height; y++)
                        column |= 1UL << ((y * width) + x);
                    lines |= (Filled & column) == column ? column : 0;
                }

                return lines;
            }

            void Blast(ulong lines)
            {
                var count = BitOperations.PopCount(lines);
                blasted += count;
                var multiplier = plan.sight.BlastMultiplier(blasted);
                var colors = GenericServiceLocator.ColorDamageConfig;
                var foes = plan.sight.Foes;
                Gain += count * BlastWorth;
                // Foes lose health as the loop goes, so once the nearest in a lane falls, later
                // shots in that lane go to the next one.
                for (var index = 0; index < Colors.Length; index++)
                {
                    if ((lines >> index & 1) == 0)
                        continue;

                    // The shot flies up its lane into the nearest enemy that still stands.
                    var target = -1;
                    for (var foe = 0; foe < foes.Count; foe++)
                    {
                        if (foes[foe].Column == index % plan.width && Health[foe] > 0 && (target < 0 || foes[foe].Height < foes[target].Height))
                            target = foe;
                    }

                    if (target < 0)
                        continue;
                    var damage = Powers[index] * multiplier * colors.GetMultiplierByColor(Colors[index], foes[target].Color).Multiplier;
                    // Damage beyond the health left earns nothing. A shot of 50 at a foe with 20
                    // of 100 left and urgency 3 earns 3 * (40 * 20 / 100 + 30) = 114.
                    var dealt = Math.Min(damage, Health[target]);
                    Health[target] -= dealt;
                    Gain += plan.urgency[target] * ((BarWorth * dealt / foes[target].MaxHealth) + (Health[target] <= 0 ? KillWorth : 0));
                }

                // Colors and Powers keep their old entries here. They are read only for filled
                // cells, and a new block overwrites them.
                Filled &= ~lines;
            }

            /// <summary>Lines near completion, fewest ragged edges, and a block in the lane of each enemy about to fire.</summary>
            public float Judge()
            {
                var (width, height) = (plan.width, plan.sight.Height);
                var foes = plan.sight.Foes;
                var worth = 0f;
                for (var x = 0; x < width; x++)
                {
                    var count = 0;
                    for (var y = 0; y < height; y++)
                        count += IsFilled(x, y) ? 1 : 0;
                    var threat = false;
                    var cover = 0f;
                    for (var foe = 0; foe < foes.Count; foe++)
                    {
                        if (foes[foe].Column != x || Health[foe] <= 0)
                            continue;
                        threat = true;
                        // With one turn left, urgency lies between 1.5 and 3 for damage of zero or
                        // more, so dividing by 3 gives 11 to 22 points. One block anywhere in the
                        // column is enough.
                        cover += foes[foe].TurnsLeft == 1 && count > 0 ? CoverWorth * plan.urgency[foe] / 3 : 0;
                    }

                    // Squaring favours finishing one line over spreading blocks: six in one column
                    // count 36, three in each of two only 18. A living foe in the lane raises the
                    // rate from 0.2 to 0.55.
                    worth += (count * count * (threat ? ThreatLineWorth : LineWorth)) + cover;
                }

                for (var y = 0; y < height; y++)
                {
                    var count = 0;
                    for (var x = 0; x < width; x++)
                    {
                        if (!IsFilled(x, y))
                            continue;
                        count++;
                        // The board's edge is not open, so blocks against it lose less. A single
                        // hole walled in by four blocks costs 4 * 1.6 = 6.4, once from each
                        // neighbour.
                        var open = (IsOpen(x + 1, y) ? 1 : 0) + (IsOpen(x - 1, y) ? 1 : 0) + (IsOpen(x, y + 1) ? 1 : 0) + (IsOpen(x, y - 1) ? 1 : 0);
                        worth -= open * RaggedEdgeCost;
                    }

                    worth += count * count * LineWorth;
                }

                return worth;

                bool IsOpen(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && !IsFilled(x, y);
            }

            bool IsFilled(int x, int y) => (Filled >> ((y * plan.width) + x) & 1) != 0;
        }
    }
}
