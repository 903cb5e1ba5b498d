/*
 * Freezes time when enabled and hands the wave figures to the progress strip, which is emptied
 * again on disabling. Bind has to come before the first enabling, because the level is read there.
 * From here the player continues at the earlier speed, or confirms in the pop-up and loads the
 * entry scene; the end of the level also closes the panel.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>Stops the battle for as long as it is shown.</summary>
public sealed class PauseView : ViewBase
{
    internal Label levelNameText = null!;
    internal Button continueButton = null!;
    internal Button quitButton = null!;
    internal string entryScene = "";
    internal PauseProgressView progressView = null!;
    internal PopUpView popUpView = null!;
    internal string popUpTitle = "";
    internal string popUpBody = "";

    float timescale;
    Level level = null!;
    int[] bossWaveIndices = [];

    public void Bind(CombatConfigSO[] combats, Level level)
    {
        this.level = level;
        // Zero-based, as the strip counts its waves: bosses in the third and fifth of five combats
        // give [2, 4].
        bossWaveIndices = [.. Enumerable.Range(0, combats.Length).Where(index => combats[index].SpawnConfig.ContainsBoss)];
        levelNameText.Text = $"Level {Bootstrap.Instance?.GetPlayerCurrentStage()}";
        level.Finished += _ => Close();
    }

    protected override void OnCreate()
    {
        continueButton.Clicked.Add(OnContinueButtonClick);
        quitButton.Clicked.Add(OnQuitButtonClick);
    }

    protected override void OnEnable()
    {
        // Kept before the zero is written, so that continuing brings back the speed the battle
        // had.
        timescale = TimeScale.Scale;
        TimeScale.Scale = 0;
        // In wave 3 with 2 combats still to come this passes 2 beaten and 3 remaining, so the
        // strip has 5 waves.
        progressView.Bind(level.WaveNumber - 1, level.RemainingCombatCount + 1, bossWaveIndices);
    }

    protected override void OnDisable() => progressView.ResetView();

    void OnContinueButtonClick()
    {
        Sounds.Click();
        TimeScale.Scale = timescale;
        Close();
    }

    // The battle stays stopped while the question is asked; only leaving gives the next scene its normal speed.
    void OnQuitButtonClick()
    {
        Sounds.Click();
        popUpView.Bind(popUpTitle, popUpBody, Leave, () => popUpView.Show(false));
        popUpView.Show(true);
    }

    void Leave()
    {
        TimeScale.Scale = 1;
        Bootstrap.Instance?.LoadScene(entryScene);
    }

    void Close()
    {
        popUpView.Show(false);
        Show(false);
    }
}
