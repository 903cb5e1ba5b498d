namespace Tallowmere.Ravelstone.Workbench;

/// <summary>An enemy as a player sees it: its lane, how near it stands, its health bar, its colour and its badge.</summary>
/// <param name="Column">The board column under it.</param>
/// <param name="Height">Its distance from the board; the nearest in a lane takes the lane's shots first.</param>
/// <param name="TurnsLeft">What its badge counts down; 1 when the badge shows what is coming.</param>
/// <param name="Damage">What one of its shots takes off the wall.</param>
public sealed record Foe(int Column, float Height, float Health, float MaxHealth, Enums.BlockColor Color, int TurnsLeft, float Damage)
{
    /// <summary>Stands for a badge that shows nothing, as of an enemy that has no script.</summary>
    const int Never = 9;

    public static Foe Of(SceneObject enemy, Grid grid)
    {
        var unit = enemy.Require<EnemyUnitBehavior>();
        var column = (int)MathF.Floor((enemy.Position.X - grid.GetOriginPosition().X) / grid.CellSize.X);
        return new Foe(column, enemy.Position.Y, unit.HP, unit.Stats.MaxHP, unit.BlockColor, BadgeOf(enemy), unit.Stats.AttackDamage);
    }

    static int BadgeOf(SceneObject enemy)
    {
        if (enemy.GetInChildren<EnemyActionCountdownView>() is not { } badge)
            return Never;
        if (badge.actionImage.SceneObject.IsActive)
            return 1;
        return badge.turnText.SceneObject.IsActive && int.TryParse(badge.turnText.Text, out var turns) ? turns : Never;
    }
}
