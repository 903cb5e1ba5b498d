/*
 * Keeps a list of particles for one emitter, ages and moves them each frame, and draws each as a
 * tinted sprite. OnEnable enlists the emitter for Animate, which moves the living particles, then
 * emits new ones, then checks whether the object may be destroyed. BeginEmitting resets the
 * emission state, and Emit works through it: delay, burst, then a steady rate. Play, Stop and
 * IsAlive go through Family, while each emitter keeps its own time and list. Spawn and Draw must
 * agree on the space: what Spawn builds into a world-space particle, Draw must not apply again.
 */
using System.Runtime.InteropServices;

namespace Tallowmere.Engine;

/// <summary>Emits and draws particles, in the world or on a canvas. It plays, stops and lives with the emitters below it.</summary>
public sealed class Particles(ParticleStyle style) : Graphic, IAnimated
{
    /// <summary>
    /// A starting size for the burst plus what the rate keeps in the air: a Count of 10, a Rate of
    /// 20 and a longest Life of 0.6 give 10 + 12 + 1 = 23. The list can still grow past it.
    /// </summary>
    readonly List<Particle> particles = new(style.Count + (int)(style.Rate * style.Life.Max) + 1);
    bool isEmitting;
    bool hasBurst;
    /// <summary>
    /// Set when emission begins and cleared before the object is destroyed, so an effect that has
    /// not been played yet is not taken for one that is over.
    /// </summary>
    bool awaitsEnd;
    /// <summary>
    /// Seconds since emission began. It starts at minus the delay, so it is negative until the
    /// delay has passed.
    /// </summary>
    float time;
    /// <summary>
    /// Particles due but not yet born. The fraction left after a frame carries over, so low rates
    /// work at high frame rates.
    /// </summary>
    float owed;
    Vector2 lastPosition;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Destroys the object once the effect has been played and has died away.</summary>
    public bool DestroyWhenDone { get; set; }

    public int Count => particles.Count;

    /// <summary>Still emitting, or with particles left.</summary>
    public bool IsAlive => Family.Exists(static emitter => emitter.IsRunning && (emitter.isEmitting || emitter.Count > 0));

    public override Rect? LocalBounds => null;

    /// <summary>
    /// Looked up at first use and then kept, so emitters added below this one later are not
    /// included.
    /// </summary>
    List<Particles> Family => field ??= this.GetAllInChildren<Particles>(includeInactive: true);

    /// <summary>Starts again from the burst; particles that are in the air fly on.</summary>
    public void Play() => Family.ForEach(static emitter => emitter.BeginEmitting());

    /// <summary>Emits no more; particles that are in the air live out their lives.</summary>
    public void Stop() => Family.ForEach(static emitter => emitter.isEmitting = false);

    void IAnimated.Animate(Clock clock)
    {
        var delta = style.RealTime ? clock.RealDelta : clock.Delta;
        // Moving comes before emitting, so a newborn particle stays at age 0 and at its birthplace
        // until the next call.
        Move(delta);
        if (isEmitting)
            Emit(delta);

        if (DestroyWhenDone && awaitsEnd && !IsAlive)
        {
            awaitsEnd = false;
            SceneObject.Destroy();
        }
    }

    protected internal override void Draw(Painter painter)
    {
        // World-space particles take only the object's scale here, because Spawn has already put
        // its rotation into them and its position into Origin. The others take the whole transform
        // and so follow the object.
        var space = Matrix3x2.CreateScale(painter.PixelSize)
            * (style.WorldSpace ? Matrix3x2.CreateScale(Vector2.Abs(SceneObject.Scale)) : SceneObject.LocalToWorld);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var age = particle.Age / particle.Life;
            // With X before Y, Atan2 measures clockwise from up, and the minus makes it
            // anticlockwise: a velocity of (1, 0) gives -90, which turns the sprite's up to the
            // right.
            var heading = style.FacesMotion ? -float.RadiansToDegrees(MathF.Atan2(particle.Velocity.X, particle.Velocity.Y)) : 0;
            var toWorld = new Pose(particle.Offset, particle.Rotation + heading, Vector2.One).Matrix * space;
            // Added after the transform, because Origin is in world units and must not be scaled.
            toWorld.Translation += particle.Origin;
            var shape = Painter.SizeOf(particle.Sprite);
            // One factor for both sides keeps the proportions: a 64 by 32 sprite at Size 32 and
            // factor 1 is drawn 32 by 16.
            var size = shape * (particle.Size * style.SizeAt(age) / shape.X);
            var tint = Color * particle.Color * style.ColorAt(age);
            painter.UseSpace(toWorld);
            painter.Draw(particle.Sprite, Rect.Around(Vector2.Zero, size), new Ink(tint, IsAdditive: style.Additive));
        }
    }

    protected override void OnEnable()
    {
        Run.Current.Animations.Enlist(this);
        if (PlayOnEnable)
            BeginEmitting();
    }

    protected override void OnDisable()
    {
        isEmitting = false;
        particles.Clear();
    }

    /// <summary>
    /// 0 degrees gives (1, 0) and 90 gives (0, 1).
    /// </summary>
    static Vector2 Towards(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    void BeginEmitting() => (isEmitting, awaitsEnd, hasBurst, time, owed) = (true, true, false, -style.Delay, 0);

    void Move(float delta)
    {
        // The exponential makes the decay independent of the frame rate: two steps of half a
        // second keep as much speed as one of a second.
        var keptSpeed = MathF.Exp(-style.Drag * delta);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += delta;
            particle.Velocity = (particle.Velocity * keptSpeed) - new Vector2(0, style.Gravity * delta);
            particle.Offset += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
        }

        // Removing at the full life keeps the age that Draw passes to the style below 1.
        particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    void Emit(float delta)
    {
        time += delta;
        if (time < 0)
            return;

        var position = SceneObject.LocalToWorld.Translation;
        // Setting lastPosition with the burst keeps the first trail from reaching back to where
        // the object was before.
        if (!hasBurst)
        {
            (hasBurst, lastPosition) = (true, position);
            for (var i = 0; i < style.Count; i++)
                Spawn(position);
        }

        // Spread along the way since the last frame, so that a fast shot leaves an unbroken trail.
        var due = style.Rate * delta;
        // If 0.25 was owed and 2.5 fall due, owed is 2.75: two are born, at 0.7 and 0.3 of the way
        // back to the last position, and 0.75 stays owed. With a rate of 0 the loop does not run,
        // so nothing is divided by zero.
        for (owed += due; owed >= 1; owed--)
            Spawn(Vector2.Lerp(position, lastPosition, (owed - 1) / due));

        lastPosition = position;
        // A style with only a burst stops here after its first emitting frame.
        isEmitting = style.Rate > 0 && (style.Duration <= 0 || time < style.Duration);
    }

    void Spawn(Vector2 worldPosition)
    {
        var dice = AnimationScheduler.Dice;
        // A world-space particle gets the object's rotation at birth; for the others Draw applies
        // it each frame.
        var turn = style.WorldSpace ? SceneObject.Rotation : 0;
        // A Direction of 90 with a Spread of 60 gives angles from 60 to 120.
        var way = Towards(turn + style.Direction + (dice.Range(-0.5f, 0.5f) * style.Spread));
        particles.Add(new Particle
        {
            Sprite = dice.Pick(style.Sprites),
            Color = style.Colors.Count > 0 ? dice.Pick(style.Colors) : Color.White,
            Origin = style.WorldSpace ? worldPosition : Vector2.Zero,
            Offset = (style.Area * new Vector2(dice.Range(-0.5f, 0.5f), dice.Range(-0.5f, 0.5f))) + (way * style.Radius.Draw(dice)),
            Velocity = way * style.Speed.Draw(dice),
            Life = MathF.Max(style.Life.Draw(dice), 0.001f),
            Size = style.Size.Draw(dice),
            Rotation = style.Rotation.Draw(dice) + (style.FacesMotion ? 0 : turn),
            Spin = style.Spin.Draw(dice),
        });
    }

    /// <summary>
    /// Move changes these in place through a span over the list, which must not gain or lose items
    /// while the span is in use.
    /// </summary>
    struct Particle
    {
        public Sprite Sprite;
        public Color Color;
        /// <summary>
        /// The birthplace in the world for world-space particles, otherwise zero.
        /// </summary>
        public Vector2 Origin;
        public Vector2 Offset;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
    }
}
