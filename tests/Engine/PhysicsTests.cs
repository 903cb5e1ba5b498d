/*
 * Checks contacts and spatial queries on small scenes of unit boxes. Contact tests step frames and
 * read what a Recorder heard, in order, while the query test steps none, so that its answers must
 * reflect the latest positions.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class PhysicsTests : IDisposable
{
    static readonly LayerMask Units = new("Unit");

    readonly BareRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_shot_that_crosses_the_field_and_is_destroyed_in_one_frame_meets_everything_on_its_way_nearest_first()
    {
        // Far is added before Near, so the order heard cannot come from the order of creation.
        // Beside's box starts at x = 0.5, clear of the shot's radius of 0.1.
        Unit("Far", 0, 30);
        Unit("Beside", 1, 10);
        Unit("Near", 0, 5);
        var shot = run.Add(new Recorder().On("Shot").With(new CircleCollider(0.1f) { IsTrigger = true, IsSwept = true }));

        // The flight of 0.001 seconds is shorter than one frame, so the shot arrives and is
        // destroyed within a single step.
        shot.MoveTo(new Vector2(0, 100), 0.001f).OnComplete(() => shot.SceneObject.Destroy());
        run.Frames(2);

        Assert.Equal(["+Near", "+Far"], shot.Heard.Where(line => line[0] == '+'));
    }

    [Fact]
    public void A_contact_ends_when_the_other_leaves_or_is_destroyed_even_while_the_game_is_paused()
    {
        Run.Clock.Scale = 0;
        var zone = run.Add(new Recorder().On("Zone").With(new BoxCollider(Vector2.One) { IsTrigger = true }).Scaled(4));
        var (leaver, dier) = (Unit("Leaver", 2, 0), Unit("Dier", -2, 0));
        run.Frames(2);

        // The zone reaches to x = 2. The leaver's box now starts at 2.5, where before it started
        // at 1.5 and overlapped.
        leaver.Position = new Vector2(3, 0);
        run.Frames();
        dier.Destroy();
        run.Frames();

        Assert.Equal(["+Leaver", "+Dier", "-Leaver", "-Dier"], zone.Heard);
    }

    [Fact]
    public void Queries_see_moves_made_in_the_same_frame_and_only_the_layers_asked_for()
    {
        // Created far away and then moved, so a query that used the old position would miss it.
        Unit("Above", 50, 50).Position = new Vector2(0, 3);
        Unit("Right", 2, 0);
        Unit("Other", 0, 1).Layer = "Scenery";

        Assert.Equal(["Above", "Right"], Names(Run.Physics.OverlapCircle(Vector2.Zero, 3, Units, [])));
        Assert.Equal(["Right"], Names(Run.Physics.OverlapBox(Vector2.Zero, new Vector2(6, 1), Units, [])));
        Assert.Equal(["Above"], Names(Run.Physics.CastRay(Vector2.Zero, new Vector2(0, 9), 3, Units, [])));
        // Above's box starts at y = 2.5, beyond a ray of length 2.
        Assert.Empty(Run.Physics.CastRay(Vector2.Zero, Vector2.UnitY, 2, Units, []));
        // A ray without direction finds nothing, even when it starts inside a box.
        Assert.Empty(Run.Physics.CastRay(new Vector2(2, 0), Vector2.Zero, 3, Units, []));
    }

    static IEnumerable<string> Names(List<Collider> colliders) => colliders.Select(collider => collider.Name);

    SceneObject Unit(string name, float x, float y) =>
        run.Add(new SceneObject(name).OnLayer("Unit").At(x, y).With(new BoxCollider(Vector2.One)));

    sealed class Recorder : Component, IContactListener
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerBegan(Collider other) => Heard.Add($"+{other.Name}");

        public void OnTriggerEnded(Collider other) => Heard.Add($"-{other.Name}");
    }
}
