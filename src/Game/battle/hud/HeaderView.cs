/*
 * Shows which wave is being fought and lets the player change the speed or pause. Bind ties the
 * counter to the level's CombatChanged, while OnCreate connects the two buttons; a speed click
 * steps through speedOptions and writes the result to the global TimeScale.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>The top of the battle screen: the wave counter, the game speed and the pause button.</summary>
public sealed class HeaderView : ViewBase
{
    internal Button speedButton = null!;
    internal Label speedText = null!;
    internal Button pauseButton = null!;
    internal Label waveText = null!;
    internal float[] speedOptions = [1];
    internal SceneObject pauseView = null!;

    int currentSpeedOptionIndex;
    int totalCombatCount;

    public void Bind(int totalCombatCount, Level level)
    {
        this.totalCombatCount = totalCombatCount;
        // The number is read when the event fires. The level has taken the combat off its stack by
        // then, so the first of three waves gives 3 - 2 = 1.
        level.CombatChanged += () => OnCombatChanged(level.WaveNumber);
        RefreshWaveText(1);
    }

    public void RefreshWaveText(int currentCombatIndex) => waveText.Text = $"{currentCombatIndex}/{totalCombatCount}";

    public void ChangeTimeScale()
    {
        // Wraps round: with two options the index goes 0, 1, 0. The array must not be empty, or
        // the remainder throws.
        currentSpeedOptionIndex = (currentSpeedOptionIndex + 1) % speedOptions.Length;
        TimeScale.Scale = GetCurrentSpeed();
        speedText.Text = $"{GetCurrentSpeed()}x";
    }

    public float GetCurrentSpeed() => speedOptions[currentSpeedOptionIndex];

    protected override void OnCreate()
    {
        TimeScale.Scale = 1;
        speedButton.Clicked.Add(OnSpeedButtonClick);
        pauseButton.Clicked.Add(OnPauseButtonClick);
    }

    void OnCombatChanged(int wave)
    {
        RefreshWaveText(wave);
        waveText.Bump();
        AnalyticsEventManager.AddData("Wave", wave);
    }

    void OnSpeedButtonClick()
    {
        Sounds.Click();
        ChangeTimeScale();
    }

    void OnPauseButtonClick()
    {
        Sounds.Click();
        pauseView.IsActive = true;
    }
}
