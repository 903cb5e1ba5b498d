namespace Tallowmere.Ravelstone.MainScreen;

/// <summary>The simple start screen's way into a battle.</summary>
public sealed class PlayButton : Component
{
    internal Button button = null!;

    public void OnButtonClick()
    {
        Sounds.Click();
        Bootstrap.Instance?.LoadScene("GameHC");
    }

    protected override void OnCreate() => button.Clicked.Add(OnButtonClick);

    protected override void OnStart() => Bootstrap.Instance?.SceneLoaded();

    protected override void OnDestroy() => button.Clicked.Remove(OnButtonClick);
}

/// <summary>Shows the stage that the player has reached.</summary>
public sealed class ProgressViewHC : Component
{
    internal Label personalBestText = null!;

    protected override void OnCreate() => personalBestText.Text = $"Level {Bootstrap.Instance?.GetPlayerCurrentStage()}";
}
