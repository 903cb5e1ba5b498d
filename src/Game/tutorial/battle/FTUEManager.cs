namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>The battle tutorial: a chain of steps, 0 to 16, that runs in every battle of its scene until it is completed once.</summary>
/// <remarks>It must wake after the battle has been put together, and before it starts.</remarks>
public sealed partial class FTUEManager : Component
{
    public const string CompletedKey = "IsFTUECompleted";

    internal FTUEScript script = null!;
    internal bool isForcedToSuccess;
    internal bool isDebug;
    internal Label debugLog = null!;

    internal GameManager gameManager = null!;
    internal GridManager gridManager = null!;
    internal PuzzleBlockManager puzzleBlockManager = null!;
    internal PuzzleBlockHintManager hintManager = null!;
    internal PhaseTransitionView prepareView = null!;
    internal RefreshCardView refreshView = null!;
    internal LockedButton shuffleButton = null!;
    internal LockedButton fightButton = null!;

    /// <summary>Holds all that the tutorial shows, but for the highlight.</summary>
    internal SceneObject canvas = null!;

    /// <summary>Catches every press below the highlight, except while a step waits for the player to act.</summary>
    internal SceneObject overlay = null!;

    /// <summary>Covers the pause and speed buttons.</summary>
    internal SceneObject settingsOverlay = null!;

    internal FTUECompleteHandler completeHandler = null!;

    List<CharacterCard> ftueDeck = [];

    public int Step { get; private set; }

    /// <summary>False once the tutorial is completed, or the level has ended before it.</summary>
    public bool IsTeaching { get; private set; }

    Battle.Level Level => gameManager.CurrentLevel;
    bool IsPlayersTurn => Level.State is PrepareState;

    protected override void OnCreate()
    {
        debugLog.Text = "";
        if (Run.Preferences.GetInt(CompletedKey) == 1)
        {
            gridManager.IsRotateAllowed = true;
            canvas.IsActive = false;
            DestroyComponent();
            return;
        }

        IsTeaching = true;
        shuffleButton.Lock();
        fightButton.Lock();
        hintManager.SetActive(false);
        gameManager.LaysStartingBlocks = false;
        ftueDeck = script.Deal(puzzleBlockManager.Lineup);
        puzzleBlockManager.ActionPointHandler.Deck.AddCardToDeck(ftueDeck);
        LendSpell();
        Level.Finished += OnLevelFinished;
    }

    protected override void OnStart()
    {
        if (!IsTeaching)
            return;

        AnalyticsEventManager.TutorialBegin(false);
        gridManager.IsRotateAllowed = false;
        prepareView.OnFinished += StartStep0;
    }

    protected override void OnDisable() => IsTeaching = false;

    void Enter(int step)
    {
        Step = step;
        ShowDebug($"Step {step}");
        AnalyticsManager.Instance?.LogGenericEvent($"tutorial_progress_{step}");
        overlay.IsActive = true;

        // Every change of mana switches it back on.
        shuffleButton.Button.Interactable = false;
    }

    void ShowDebug(string text)
    {
        if (isDebug)
            debugLog.Text = text;
    }

    /// <summary>Runs an action once a wait is over, unless a lesson or the level's end stops the tutorial's routines first.</summary>
    void After(Wait wait, Action action)
    {
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    void EndStep16()
    {
        ShowDebug("END");
        AnalyticsEventManager.TutorialBegin(true);
        AttributionClient.SendEvent(script.AttributionToken);
        completeHandler.SetActive(true);
        refreshView.ManaCheck(spellBookManager.Mana.Value);
        hintManager.SetActive(true);
        hintManager.StartHintCounter();
        StandDown();
    }

    void OnLevelFinished(Battle.Level level)
    {
        if (!IsTeaching)
            return;

        StandDown();
        CloseHighlight();
        ClearGrid();
        target?.Destroy();
        canvas.IsActive = false;
    }

    void StandDown()
    {
        IsTeaching = false;
        StopAllRoutines();
        prepareView.OnFinished -= StartStep0;
        step9Collider.SetActive(false);
        overlay.IsActive = false;
        settingsOverlay.Destroy();
    }
}
