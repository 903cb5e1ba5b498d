/*
 * Raises a hero's attack speed, damage or range through one shared behaviour. Each asset holds the
 * hero's id and a factor, and its Init makes a behaviour that takes the hero's model and the
 * character manager from the registry. Execute then puts the factor, under a key fixed for the
 * kind of boost, on the models of matching units and on the published one. The subclasses choose
 * the key, the factor and the modifier.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>A perk that raises one stat of one hero type by a factor: 1.3 is thirty percent more.</summary>
public abstract class BoostPerkSO : RogueLikeDataSO
{
    public required string CharacterId { get; init; }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireUnit(CharacterId);
    }

    /// <summary>
    /// Turns the factor into the percentage that the description has to state: 1.3 gives 30. The
    /// rounding removes the float error of the subtraction.
    /// </summary>
    protected static float[] Gain(float factor) => [MathF.Round((factor - 1) * 100)];
}

/// <summary>Sets a factor on the hero's published model and on its free-moving units. A later level replaces the factor.</summary>
public abstract class BoostPerkBehavior : IRogueLikeData
{
    readonly string key;
    readonly float factor;
    CharacterModel? requiredCharacter;
    CharacterManager? characterManager;

    protected BoostPerkBehavior(StrategyConsistentData registry, string characterId, string key, float factor)
    {
        (this.key, this.factor) = (key, factor);
        registry.Take<CharacterModel>(characterId, model => requiredCharacter = model);
        registry.Take<CharacterManager>(BattleKeys.CharacterManager, manager => characterManager = manager);
    }

    /// <summary>
    /// The deck asks this right after Init, so if the hero's model is not in the registry by then,
    /// the perk stays out of the deck.
    /// </summary>
    public bool CheckInitialRequirements() => requiredCharacter is not null;

    public void Execute()
    {
        if (requiredCharacter is null)
            return;

        // Without a manager the list is empty and just the published model is raised.
        var units = characterManager?.Characters.Select(hero => hero.GetCharacterModel()) ?? [];
        foreach (var model in units.Where(unit => unit.CharacterType == requiredCharacter.CharacterType).Append(requiredCharacter))
        {
            ModifierOf(model).AddModifier(key, factor);
            // Comes after the modifier, so that the refreshed stats count the new factor.
            model.RefreshModifiedStat();
        }
    }

    protected abstract StatsModifier ModifierOf(CharacterModel model);
}

/// <inheritdoc cref="RL_AttackSpeedBoostBehavior"/>
public sealed class RL_AttackSpeedBoostSO : BoostPerkSO
{
    /// <summary>
    /// A factor despite its name: 1.25 is stated as 25.
    /// </summary>
    public float AttackSpeedBoostPercentage { get; init; }

    protected override IEnumerable<float> Figures => Gain(AttackSpeedBoostPercentage);

    public override IRogueLikeData Init(StrategyConsistentData registry) => new RL_AttackSpeedBoostBehavior(this, registry);
}

/// <summary>A hero attacks more often.</summary>
public sealed class RL_AttackSpeedBoostBehavior(RL_AttackSpeedBoostSO asset, StrategyConsistentData registry)
    : BoostPerkBehavior(registry, asset.CharacterId, "RL_AttackSpeedBoost", asset.AttackSpeedBoostPercentage)
{
    protected override StatsModifier ModifierOf(CharacterModel model) => model.GetAttackSpeedModifier();
}

/// <inheritdoc cref="RL_DamageBoostBehavior"/>
public sealed class RL_DamageBoostSO : BoostPerkSO
{
    /// <summary>
    /// Also a factor: 1.2 is stated as 20, and a value below 1 would give a negative figure.
    /// </summary>
    public float DamageBoostPercentage { get; init; }

    protected override IEnumerable<float> Figures => Gain(DamageBoostPercentage);

    public override IRogueLikeData Init(StrategyConsistentData registry) => new RL_DamageBoostBehavior(this, registry);
}

/// <summary>A hero hits harder.</summary>
public sealed class RL_DamageBoostBehavior(RL_DamageBoostSO asset, StrategyConsistentData registry)
    : BoostPerkBehavior(registry, asset.CharacterId, "RL_DamageBoost", asset.DamageBoostPercentage)
{
    protected override StatsModifier ModifierOf(CharacterModel model) => model.GetDamageModifier();
}

/// <inheritdoc cref="RL_RangeBoostBehavior"/>
public sealed class RL_RangeBoostSO : BoostPerkSO
{
    /// <summary>
    /// A factor as well: 1.5 is stated as 50.
    /// </summary>
    public float RangeBoostPercentage { get; init; }

    protected override IEnumerable<float> Figures => Gain(RangeBoostPercentage);

    public override IRogueLikeData Init(StrategyConsistentData registry) => new RL_RangeBoostBehavior(this, registry);
}

/// <summary>A hero reaches further.</summary>
public sealed class RL_RangeBoostBehavior(RL_RangeBoostSO asset, StrategyConsistentData registry)
    : BoostPerkBehavior(registry, asset.CharacterId, "RL_RangeBoost", asset.RangeBoostPercentage)
{
    protected override StatsModifier ModifierOf(CharacterModel model) => model.GetRangeModifier();
}
