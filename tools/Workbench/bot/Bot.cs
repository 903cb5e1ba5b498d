namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Plays a battle by pointer alone. It reads the game to decide, and changes nothing in it directly.</summary>
public sealed class Bot(Play game, IDropPolicy policy)
{
    const float LongestBattle = 3600;

    public Bot(Play game)
        : this(game, new GreedyPolicy())
    {
    }

    /// <summary>Tried in this order before each drop and while it waits. Without any, the bot only drops blocks.</summary>
    public List<IBotHabit> Habits { get; } = [new FollowTutorial(), new CastSkills(), new CastSpells()];

    public Play Game => game;

    public Battle.Level Level { get; } = game.Find<GameManager>().CurrentLevel;

    public GridManager Board { get; } = game.Find<GridManager>();

    public IReadOnlyList<PuzzleBlockControllerUI> Slots => Board.puzzlePanelManager.Slots;

    public IEnumerable<SceneObject> Enemies => Manager.UnitService.Enemies;

    public int Drops { get; private set; }

    public bool IsOver => Level.State is ResultState;

    /// <summary>True in the player's turn, when a block can be picked up.</summary>
    public bool CanMove => Level.State is PrepareState && Slots.Any(IsReady);

    GameManager Manager { get; } = game.Find<GameManager>();

    /// <summary>True when the battle was won.</summary>
    public bool PlayToEnd()
    {
        PlayUntil(() => IsOver);
        return Level.State is ResultState { IsWon: true };
    }

    /// <summary>Throws when the battle ends, or seems stuck, before the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, float timeout = LongestBattle)
    {
        var deadline = game.Run.Clock.RealTime + timeout;
        while (!game.TryUntil(condition, timeout: 0))
        {
            if (IsOver || game.Run.Clock.RealTime > deadline)
                throw new InvalidOperationException($"The bot stopped in {Level.State}. On screen: {string.Join(" | ", game.Texts)}");
            Step();
        }
    }

    /// <summary>Does one thing: follows a habit, takes the first perk on offer, makes a move, or waits a moment.</summary>
    public void Step()
    {
        if (Habits.Exists(habit => habit.TryAct(this)))
            return;
        if (Level.IsHeld && game.CanTap("PerkButton"))
            game.Tap("PerkButton");
        else if (!CanMove)
            game.Frames(3);
        else if (ChooseDrop() is { } drop)
            Make(drop);
        else
            game.Tap("FightButton");
    }

    /// <summary>Null when no block fits.</summary>
    public Drop? ChooseDrop()
    {
        var sight = new BoardSight(Board.MainGrid, Enemies) { BlastMultiplier = Board.puzzlePanelManager.GetBlastMultiplier };
        var drops = Slots.Where(IsReady).SelectMany(slot => sight.DropsOf(slot, Board.IsRotateAllowed)).ToList();
        return drops is [] ? null : policy.Choose(drops, sight);
    }

    public void Make(Drop drop)
    {
        Hold(drop);
        game.Release();
        Drops++;
    }

    /// <summary>Turns the block and drags it over its cells, without letting go.</summary>
    public void Hold(Drop drop)
    {
        for (var turn = 0; turn < drop.Turns; turn++)
            game.TapAt(game.PointOf(drop.Slot));

        var centers = drop.Cells.Select(Board.MainGrid.GetCellCenterPosition).ToList();
        var middle = (centers.Aggregate(Vector2.Min) + centers.Aggregate(Vector2.Max)) / 2;
        game.Press(game.PointOf(drop.Slot));
        game.Move(Camera.ToScreen(middle - Board.FingerOffset), seconds: 0.05f);
    }

    /// <summary>A slot must have come to rest with its panel, or a tap meant to turn its block would count as a drag.</summary>
    bool IsReady(PuzzleBlockControllerUI slot) =>
        !slot.IsUsed && slot.GetInParents<PrepareView>()?.Get<ClipPlayer>() is { IsPlaying: false } && game.CanTap(slot);
}

/// <summary>Something that a bot does besides dropping blocks, such as casting a skill or answering a prompt.</summary>
public interface IBotHabit
{
    /// <summary>Acts by pointer if there is something to do now, and says whether it did.</summary>
    bool TryAct(Bot bot);
}
