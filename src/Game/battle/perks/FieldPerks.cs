/*
 * Holds three perks that act on the battlefield when chosen. The thicket swaps an earlier trap
 * object for a new one, whose collider then slows enemies as they enter. The full heal and the
 * stone wall inherit their wait for the character manager or the grid, and do nothing while it is
 * missing.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <inheritdoc cref="RL_ForestTrapBehavior"/>
public sealed class RL_ForestTrapSO : RogueLikeDataSO
{
    /// <summary>The factor on an enemy's speed.</summary>
    public float SlowDownPercentage { get; init; }

    public required Template<ForestTrapCollider> ColliderTemplate { get; init; }

    /// <summary>
    /// The slow-down that the description has to state: a speed factor of 0.7 gives 30.
    /// </summary>
    protected override IEnumerable<float> Figures => [MathF.Round((1 - SlowDownPercentage) * 100)];

    public override IRogueLikeData Init(StrategyConsistentData registry) => new RL_ForestTrapBehavior(SlowDownPercentage, ColliderTemplate);
}

/// <summary>Grows a thicket across the field, in place of an earlier one.</summary>
public sealed class RL_ForestTrapBehavior(float slowPercentage, Template<ForestTrapCollider> template) : IRogueLikeData
{
    static readonly Vector2 Place = new(0, 5.5f);

    public void Execute()
    {
        // Done before the new one is made, or the search could find that one instead.
        TransformMethodHelper.Instance.DestroyObject(Run.Scenes.Find<ForestTrapCollider>());
        TransformMethodHelper.Instance.InstantiateObject(template, Place).Require<ForestTrapCollider>().Init(slowPercentage);
    }
}

/// <summary>Slows, as good as for ever, each free-moving enemy that walks into it.</summary>
public sealed class ForestTrapCollider : Component, IContactListener
{
    const float SlowDuration = 1000;

    /// <summary>
    /// A factor of 1 leaves the speed as it is; Init replaces it right after the spawn.
    /// </summary>
    float slowAmount = 1;

    public void Init(float speedFactor) => slowAmount = speedFactor;

    /// <summary>
    /// Colliders without an EnemyBehaviour are passed over.
    /// </summary>
    void IContactListener.OnTriggerBegan(Collider other) => other.Get<EnemyBehaviour>()?.ApplySlow(slowAmount, SlowDuration);
}

/// <inheritdoc cref="RL_GridHealBehavior"/>
public sealed class RL_GridHeallSO : RogueLikeDataSO
{
    public override IRogueLikeData Init(StrategyConsistentData registry) => new RL_GridHealBehavior(registry);
}

/// <summary>Heals every free-moving hero in full.</summary>
public sealed class RL_GridHealBehavior(StrategyConsistentData registry)
    : KeyedPerkBehavior<CharacterManager>(registry, BattleKeys.CharacterManager)
{
    /// <summary>
    /// Needs at least one free-moving hero, so the perk is not offered for an empty field or before
    /// the manager is published.
    /// </summary>
    public override bool CheckRequirements() => Subject?.Characters is [_, ..];

    /// <summary>
    /// The amount is the unit's whole modified MaxHP, which covers the loss however little health
    /// is left.
    /// </summary>
    public override void Execute() => Subject?.Characters.ForEach(hero => hero.Heal(hero.GetCharacterModel().ModifiedStat.MaxHP, null));
}

/// <inheritdoc cref="RL_RockWallBehavior"/>
public sealed class RL_RockWallSO : RogueLikeDataSO
{
    public required CharacterRepo CharacterRepo { get; init; }
    public required string SpawnCharacterType { get; init; }
    public int SpawnCharacterLevel { get; init; } = 1;

    public override IRogueLikeData Init(StrategyConsistentData registry) => new RL_RockWallBehavior(this, registry);

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireUnit(SpawnCharacterType, SpawnCharacterLevel);
    }
}

/// <summary>Stands a stone unit on every empty cell of the grid's top line.</summary>
public sealed class RL_RockWallBehavior(RL_RockWallSO asset, StrategyConsistentData registry)
    : KeyedPerkBehavior<Grid>(registry, BattleKeys.Grid)
{
    public override void Execute()
    {
        if (Subject is not { } grid)
            return;

        // Lines count from 0, so with a Column of 5 the top one has Y = 4. Occupied cells are
        // skipped, and a full line gets no stones.
        foreach (var cell in grid.Cells.Where(cell => cell.IsEmpty && cell.CellPosition.Y == grid.Column - 1))
        {
            var model = asset.CharacterRepo.GetCharacterModel(asset.SpawnCharacterType, asset.SpawnCharacterLevel);
            asset.CharacterRepo.CreateCharacterObject(model, grid.GetCellCenterPosition(cell.CellPosition), null);
        }
    }
}
