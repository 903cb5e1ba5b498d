/*
 * Drives two movement strategies on a bare run whose clock the tests advance, giving both their
 * speed through a delegate over one field, so that changing the field shows when each strategy
 * reads it.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class MovementTests : IDisposable
{
    readonly BareRun game = new();
    float speed = 3;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_plain_mover_keeps_its_first_speed_and_stays_still_once_killed()
    {
        var walker = game.Add(new SceneObject());
        var mover = new MovingInConstantVelocitySO().GetStrategy(walker, () => speed);
        // Too late to matter: the strategy took 3 when it was made, hence 2.5 s at 3 = 7.5 units
        // down.
        speed = 1;
        mover.StartMoving();
        game.Seconds(2.5f);

        mover.Kill();
        mover.StartMoving();
        game.Seconds(1);

        Assert.Equal(-7.5f, walker.Position.Y, 0.1);
    }

    [Fact]
    public void A_blocked_mover_waits_for_the_way_to_clear_and_goes_on_at_the_speed_it_has_by_then()
    {
        var walker = game.Add(new SceneObject());
        // Two circles of radius 1 touch when 2 apart, so the blocker at -5 holds the walker at -3,
        // reached after one second.
        var blocker = game.Add(new CircleCollider(1).On("Blocker").OnLayer("Hero").At(0, -5));
        var mover = new MovingInConstantVelocityWhenUnblockedSO { Layers = ["Hero"], ColliderHelperTemplate = Skirmish.Relay }
            .GetStrategy(walker, () => speed);
        var stops = 0;
        mover.OnStop(() => stops++);

        mover.StartMoving();
        game.Seconds(2);
        mover.StartMoving();
        game.Seconds(1);
        Assert.Equal(-3, walker.Position.Y, 0.1);
        Assert.Equal(1, stops);

        // Two seconds at the new speed lead from -3 to -5; the old one would lead to -9.
        speed = 1;
        blocker.SceneObject.Destroy();
        game.Seconds(2);
        Assert.Equal(-5, walker.Position.Y, 0.15);
    }
}
