namespace Tallowmere.Ravelstone.Battle;

/// <summary>The shape that follows the finger while a spell is aimed, and the units inside it.</summary>
public sealed class IndicatorItemController : Component, IContactListener
{
    internal SceneObject activeTransform = null!;
    internal SceneObject passiveTransform = null!;

    /// <summary>Collects free-moving heroes instead of enemies.</summary>
    internal bool isFriendly;

    readonly List<SceneObject> currentTargetList = [];

    /// <summary>In order of entry. Unlike <see cref="GetCurrentTargets"/> it is no copy, and may hold destroyed objects.</summary>
    public IReadOnlyList<SceneObject> Targets => currentTargetList;

    public List<SceneObject> GetCurrentTargets() => currentTargetList.FindAll(static target => target.Exists());

    public void SpellUpdateIndicatorByAvailabilty(bool isEnable) =>
        (activeTransform.IsActive, passiveTransform.IsActive) = (isEnable, !isEnable);

    /// <summary>The targets follow in the same frame, so that a quick release hits what the player saw.</summary>
    public void PlaceAt(Vector2 position)
    {
        Position = position;
        this.Get<Collider>()?.UpdateContacts();
    }

    public void InjectTarget(SceneObject target) => currentTargetList.Add(target);

    public void ClearTargets() => currentTargetList.Clear();

    // Anything else, such as an obstacle or a shot, would wear a marker and could swallow a smite.
    void IContactListener.OnTriggerBegan(Collider other)
    {
        if (isFriendly ? other.Get<CharacterBehaviour>() is not null : ISpellVictim.On(other.SceneObject) is not null)
            currentTargetList.Add(other.SceneObject);
    }

    void IContactListener.OnTriggerEnded(Collider other) => currentTargetList.Remove(other.SceneObject);
}
