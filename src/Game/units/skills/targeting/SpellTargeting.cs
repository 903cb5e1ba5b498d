namespace Tallowmere.Pallwick.Unit.Behaviour;

/// <summary>Makes a unit a target of skills, and shows the player's mark on it.</summary>
public sealed class SpellTargeting : Component
{
    internal Graphic targetingImage = null!;

    public void Show(bool value)
    {
        targetingImage.SetActive(value);
        if (value)
            Sounds.Play("SetTarget");
    }

    protected override void OnCreate() => Show(false);

    protected override void OnStart()
    {
        SpellTargetingManager.Instance.Subcribe(SceneObject);
        this.Require<EnemyUnitBehavior>().UnitDied += () => Show(false);
    }

    protected override void OnDestroy() => SpellTargetingManager.Instance.UnSubcribe(SceneObject);
}
