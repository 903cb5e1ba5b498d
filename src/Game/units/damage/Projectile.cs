namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>Something in flight, straight, homing or on a curve, that reports what it touches and is gone after its lifetime.</summary>
public sealed class Projectile : Component, IContactListener
{
    const float ArrivalDistance = 0.001f;

    /// <summary>Turned along a straight flight, which leaves the projectile itself unrotated.</summary>
    internal SceneObject? nose;

    /// <summary>Left where the projectile lands; it removes itself.</summary>
    internal Template? impact;

    /// <summary>Stays behind to die away when the projectile lands.</summary>
    internal Particles? trail;

    bool isActive;
    Tween? flight;

    public float LifeTime { get; set; } = 2.5f;
    public Signal<SceneObject> Hit { get; } = new();

    /// <summary>A persistent projectile passes through every trigger but that of its <see cref="PersistentObject"/>.</summary>
    public bool IsPersistent { get; set; }

    public SceneObject? PersistentObject { get; private set; }

    /// <summary>Whether a homing flight destroys the projectile when it ends.</summary>
    public bool DestroyOnPosition { get; set; } = true;

    /// <summary>Only an active projectile raises <see cref="Hit"/>.</summary>
    public void MarkActive(bool active) => isActive = active;

    public void Fire(SceneObject target, float speed, bool homing)
    {
        if (IsPersistent)
            PersistentObject = target;
        isActive = true;

        if (homing)
            StartRoutine(Chase(target, speed));
        else
            Fire(target.Position, speed);
    }

    public void Fire(Vector2 position, float speed)
    {
        nose?.PointUpAlong(position - Position);
        Fly(this.MoveTo(position, 0).AtSpeed(speed), () => SceneObject.Destroy());
    }

    /// <summary>A projectile whose lifetime ends on the way never calls <paramref name="onComplete"/>.</summary>
    public void FollowPath(IReadOnlyList<Vector2> points, float duration, bool destroyOnComplete, Action? onComplete) =>
        Fly(this.MoveThrough(points, duration, facing: true), () =>
        {
            if (destroyOnComplete)
                Land();
            onComplete?.Invoke();
        });

    /// <summary>Ends the flight here, with the projectile's impact.</summary>
    public void Land()
    {
        isActive = false;
        trail?.Stop();
        trail?.SceneObject.SetParent(null);
        impact?.Spawn(Position).Scaled(SceneObject.LocalScale.X);
        SceneObject.Destroy();
    }

    void IContactListener.OnTriggerBegan(Collider other)
    {
        if (isActive && (!IsPersistent || other.SceneObject == PersistentObject))
            Hit.Raise(other.SceneObject);
    }

    void IContactListener.OnCollisionBegan(Collider other)
    {
        if (isActive)
            Hit.Raise(other.SceneObject);
    }

    protected override void OnCreate() => SceneObject.Destroy(LifeTime);

    protected override void OnEnable() => ProjectileManager.Instance.Projectiles.Add(this);

    protected override void OnDisable() => ProjectileManager.Instance.Projectiles.Remove(this);

    void Fly(Tween move, Action onArrival)
    {
        flight?.Kill();
        flight = move.Eased(Ease.Linear).OnComplete(onArrival);
    }

    IEnumerator<Wait> Chase(SceneObject target, float speed)
    {
        while (target.Exists() && Vector2.Distance(target.Position, Position) > ArrivalDistance)
        {
            yield return Wait.Frame;
            var offset = target.Position - Position;
            if (!target.Exists() || offset == Vector2.Zero)
                break;

            SceneObject.PointUpAlong(offset);
            Position += offset * Math.Clamp(Run.Clock.Delta * speed / offset.Length(), 0, 1);
        }

        if (DestroyOnPosition)
            SceneObject.Destroy();
    }
}
