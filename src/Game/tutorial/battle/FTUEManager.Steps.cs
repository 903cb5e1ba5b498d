/*
 * Chains the tutorial's steps: each Start method enters its number and sets up its panel, and the
 * matching End method cleans up and starts the next. Explaining steps end when their highlight is
 * dismissed, through Explain; the others end on a wait given to After. Steps 2 to 5 and 13 join
 * the chain from their own methods. TimeScale is shared by all, so a step that stops the battle
 * relies on a later End method to set it going again.
 */
namespace Tallowmere.Ravelstone.Tutorial;

// The steps that explain, and those that let the battle play.
public sealed partial class FTUEManager
{
    const float Step8Duration = 1.5f;
    const float Step14Delay = 1.5f;
    const float Step16Delay = 1;
    const float HeadRoom = 0.5f;

    /// <summary>From an enemy's feet to the top of its head, in cells.</summary>
    const float HeadTop = 0.7f;

    internal FTUEStepHandler step1 = null!, step6 = null!, step7 = null!, step8 = null!, step9 = null!, step10 = null!;
    internal FTUEStepHandler step11 = null!, step12 = null!, step14 = null!, step15 = null!, step16 = null!;

    /// <summary>One over each slot.</summary>
    internal List<Label> step6ManaCostCircleList = [];

    internal Step9Handler step9Collider = null!;

    /// <summary>Rings the shot that was caught in flight.</summary>
    internal UiRect step10Frame = null!;

    /// <summary>Points at the raiders.</summary>
    internal UiRect step1Finger = null!;

    /// <summary>Points at an enemy's countdown.</summary>
    internal UiRect step12Finger = null!;

    internal MoveCountView movesView = null!;
    internal HealthView wallView = null!;
    internal PortraitView portraitView = null!;

    /// <summary>
    /// Set by the collider in step 9 and read in step 10. It stays null if the turn comes back
    /// before a shot is caught.
    /// </summary>
    SceneObject? caughtShot;

    Grid EnemyGrid => Level.Current!.Wave.Grid;
    List<SceneObject> Enemies => gameManager.UnitService.Enemies;

    Rect EnemyField
    {
        get
        {
            var area = EnemyGrid.GetGridRect();
            // The top edge is lowered by HeadRoom in world units before the change to screen
            // space, so a field that ends at height 4 is framed up to 3.5.
            return Rect.Between(Camera.ToScreen(area.Min), Camera.ToScreen(area.Max - new Vector2(0, HeadRoom)));
        }
    }

    /// <summary>
    /// The smallest box around both: (0,0)-(2,1) and (3,2)-(4,5) give (0,0)-(4,5).
    /// </summary>
    static Rect Spanning(Rect one, Rect other) => Rect.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    void StartStep0()
    {
        // Unsubscribing at once keeps a later OnFinished from starting the lessons again.
        prepareView.OnFinished -= StartStep0;

        // The lessons have only one enemy turn in which to show a shot.
        Enemies[^1].Require<EnemyUnitBehavior>().ActNextTurn();
        EndStep0();
    }

    void EndStep0() => StartStep1();

    void StartStep1()
    {
        Enter(1);
        Explain(step1, EnemyField, EndStep1);
        step1Finger.Position = Camera.ToScreen(Enemies[0].Position + new Vector2(0, HeadTop));
    }

    void EndStep1() => StartStep2();

    void StartStep6()
    {
        Enter(6);
        // EndStep4 switched turning off for the last guided drop; from here on it stays allowed.
        gridManager.IsRotateAllowed = true;
        // Circles and cards are matched by index, so the deck needs at least as many cards as
        // there are circles.
        foreach (var (index, circle) in step6ManaCostCircleList.Index())
            circle.Text = $"{ftueDeck[index].ManaCost}";
        Explain(step6, Spanning(BoundsOf(puzzleBlockManager.Slots[0]), BoundsOf(movesView)), EndStep6);
    }

    void EndStep6() => StartStep7();

    void StartStep7()
    {
        Enter(7);
        fightButton.Unlock();
        step7.SetActive(true);

        // The finger presses the button itself: from above, it would hide the moves that the text speaks of.
        tapFinger.Spawn(BoundsOf(fightButton.Button).Center, Invite(fightButton.Button));
        // The end of the player's turn is what counts, not the tap on the button.
        After(Wait.While(() => IsPlayersTurn), EndStep7);
    }

    void EndStep7()
    {
        // The tap may already have closed the highlight, hence the null check.
        Highlight.Current?.Dismiss();
        step7.SetActive(false);
        StartStep8();
    }

    void StartStep8()
    {
        Enter(8);
        step8.SetActive(true);
        After(Wait.Seconds(Step8Duration), EndStep8);
    }

    void EndStep8()
    {
        step8.SetActive(false);
        StartStep9();
    }

    void StartStep9()
    {
        Enter(9);
        step9.SetActive(true);
        TimeScale.Scale = 1;
        step9Collider.Triggered += shot => caughtShot = shot;
        step9Collider.SetActive(true);

        // No shot comes from a wave that the first blast has cleared.
        After(Wait.Until(() => caughtShot is not null || IsPlayersTurn), EndStep9);
    }

    void EndStep9()
    {
        // The panel of step 9 stays up until StartStep10 hides it.
        step9Collider.SetActive(false);
        StartStep10();
    }

    void StartStep10()
    {
        Enter(10);
        step9.SetActive(false);
        TimeScale.Scale = 0;
        var bounds = BoundsOf(wallView);
        // The shot may be missing or already destroyed. The highlight then covers the wall's
        // health alone, and the frame stays hidden.
        if (caughtShot.OrNull()?.Position is { } shot)
        {
            step10Frame.SetActive(true);
            step10Frame.Position = Camera.ToScreen(shot);
            bounds = Spanning(bounds, Rect.Around(Camera.ToScreen(shot), step10Frame.Size));
        }

        Explain(step10, bounds, EndStep10);
    }

    void EndStep10()
    {
        TimeScale.Scale = 1;
        StartStep11();
    }

    void StartStep11()
    {
        Enter(11);
        step11.SetActive(true);
        enemyPoser.Position = EnemyGrid.GetCellCenterPosition(script.SpellTargetPos);
        // The poser waits at the spell's intended cell and records the enemy that triggers it. It
        // stays active past this step, until ChooseTargetEnemy turns it off in step 12.
        enemyPoser.Triggered += SetTargetEnemy;
        enemyPoser.SetActive(true);
        After(Wait.Seconds(script.Step11Waiting), EndStep11);
    }

    void EndStep11() => InPlayersTurn(StartStep12);

    void StartStep12()
    {
        Enter(12);
        step11.SetActive(false);
        // The battle now stands still through step 13 as well; EndStep13 sets it going again.
        TimeScale.Scale = 0;
        // Must come before the finger is placed, which needs a target that is not null.
        ChooseTargetEnemy();
        Explain(step12, EnemyField, EndStep12);
        step12Finger.Position = BoundsOf(targetEnemy!.GetInChildren<EnemyActionCountdownView>()!).Center;
    }

    void EndStep12() => StartStep13();

    void StartStep14()
    {
        Enter(14);
        // The spell is cast during the player's turn, so waiting for that turn alone could end at
        // once. The delay comes first for that reason.
        After(Wait.Seconds(Step14Delay), () => InPlayersTurn(() =>
        {
            TimeScale.Scale = 0;
            Explain(step14, EnemyField, EndStep14);
        }));
    }

    void EndStep14()
    {
        TimeScale.Scale = 1;
        StartStep15();
    }

    void StartStep15()
    {
        Enter(15);
        TimeScale.Scale = 0;
        // Frames everything from the first portrait to the last, so the view needs at least one.
        ClearAbove(Explain(step15, Spanning(BoundsOf(portraitView.Views[0]), BoundsOf(portraitView.Views[^1])), EndStep15));
    }

    void EndStep15()
    {
        TimeScale.Scale = 1;
        StartStep16();
    }

    void StartStep16()
    {
        Enter(16);
        // Makes sure that the player can pay for the refresh that this step unlocks and explains.
        TopUpMana(refreshView.CurrentCost);
        shuffleButton.Unlock();
        After(Wait.Seconds(Step16Delay), () => InPlayersTurn(() => Explain(step16, BoundsOf(refreshView), EndStep16)));
    }

    /// <summary>Waits until the turn's panel has slid in, also across the march to another wave.</summary>
    void InPlayersTurn(Action action)
    {
        var panel = Level.UIManager.RequireView<PrepareView>().Require<ClipPlayer>();
        // Both conditions must hold at once: the turn can already be the player's while the panel
        // is still moving, and bounds measured then would be off.
        After(Wait.Until(() => IsPlayersTurn && !panel.IsPlaying), action);
    }
}
