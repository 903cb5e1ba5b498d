/*
 * Tests Play, which starts a game, taps it and waits on it for the flow tests, along with the
 * content check. If it tapped what a player cannot reach, or swallowed a logged exception, flow
 * tests would pass when they should fail.
 */
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>The flow tests are only as strict as their driver.</summary>
public sealed class PlayTests
{
    /// <summary>
    /// Sort order that puts the test canvas above those of the scene.
    /// </summary>
    const int InFront = 100_000;

    [Fact]
    public void The_shipped_content_and_scenes_pass_the_check()
    {
        var output = new StringWriter();

        Assert.True(CheckVerb.Execute(output) == 0, output.ToString());
    }

    [Fact]
    public void Only_what_the_pointer_would_reach_can_be_tapped()
    {
        using var game = Play.Start("SimpleStart");
        var button = new Button().On(Panel("Probe")).With(new Label("Press me").On(new UiRect()));
        var cover = Panel("Cover").Stretched();
        Canvas.Screen("Test", InFront).With(button, cover).SceneObject.AddToScene();
        var clicks = 0;
        button.Clicked.Add(() => clicks++);

        // The cover comes later on the canvas and so takes the pointer; the error names it. This
        // refused tap adds no click, which leaves 2 for the taps that follow.
        Assert.Contains("Test/Cover", Assert.Throws<InvalidOperationException>(() => game.Tap("Probe")).Message);
        cover.SetActive(false);
        game.Tap("Test/Probe");
        game.TapText("Press me");
        Assert.Equal(2, clicks);

        button.Interactable = false;
        Assert.False(game.CanTap(button));
        // Made interactable again, so that only the place off the screen can refuse the tap.
        button.Interactable = true;
        Assert.False(game.CanTap(button.At(5000, 0)));
        Assert.False(game.Shows("Press me"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_logged_exception_ends_a_wait_or_else_fails_the_disposal(bool keepsInfo)
    {
        // Not in a using, since Dispose itself is expected to throw at the end.
        var game = Play.Start(new PlayOptions { Scene = "SimpleStart", Saves = Saves.NoLessons, KeepsInfo = keepsInfo });
        var fault = new FormatException();
        Log.Warning("Kept in any case.");
        Assert.Equal(keepsInfo, game.Log.Any(entry => entry.Level == LogLevel.Info));
        Assert.Equal(LogLevel.Warning, game.Log[^1].Level);

        Log.Exception(fault);
        Assert.Same(fault, Assert.Throws<InvalidOperationException>(() => game.Until(() => false)).InnerException);
        // The first wait reported the fault and used it up, so this one runs into its timeout
        // instead.
        Assert.Throws<TimeoutException>(() => game.Until(() => false, timeout: 0.1f));

        Log.Exception(fault);
        Assert.Throws<InvalidOperationException>(game.Dispose);
    }

    [Fact]
    public void A_restart_keeps_the_saves_and_the_date()
    {
        using var game = Play.From(Saves.Fresh.WithPreference("Kept", 7), "SimpleStart");
        Bootstrap.Instance!.ProgressPlayerLevel();
        var closedAt = Run.Clock.UtcNow;

        game.Restart(closedFor: TimeSpan.FromHours(2));

        Assert.Equal(("SimpleStart", 7, "2"), (game.Scene, Run.Preferences.GetInt("Kept"), Bootstrap.Instance!.GetPlayerCurrentStage()));
        // Two hours are 7200 seconds; up to 5 more are allowed for the restart itself.
        Assert.InRange((Run.Clock.UtcNow - closedAt).TotalSeconds, 7200, 7205);
    }

    static Image Panel(string name) => new Image { CatchesPointer = true }.On(new UiRect(name));
}
