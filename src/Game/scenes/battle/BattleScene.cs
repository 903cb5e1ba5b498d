/*
 * Assembles a battle scene as a flat list of nodes and wires its managers to one another. The
 * constructor creates the board, the game, the hints, the fight button and the DependencyManager.
 * Pieces then lays them out, and on the way builds the camera, wall, row caster and invocation
 * panel and stores them in the root. Views wrapped in Listed are entered in the one UIManager as
 * they are built. An instance serves a single scene, because its fields are placed directly and
 * not copied.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The one builder of every battle scene. They differ in their backdrop and in the rules of their board.</summary>
sealed class BattleScene
{
    const string EntryScene = "Main";

    readonly BoardKit board;
    readonly GameManager game;
    readonly UIManager views = new();
    readonly DependencyManager root;
    readonly SpellBookKit spells = new(Content.Get<SpellManaConfig>("level"));
    readonly RoguelikeManager perks = PerkScreen.Build(Content.Get<RogueLikeConfigSO>("level"));
    readonly PuzzleBlockHintManager hints;
    readonly Button fight;

    BattleScene(BoardRules rules)
    {
        // LevelInfo starts as the first definition in this repository, so its list must not be
        // empty.
        var levels = Content.Single<LevelRepoSO>();
        // The order matters from here on: the hints need the board and the game, and CountsMoves
        // reads board.Rules, so it can be asked only once the board is set.
        board = new BoardKit(rules);
        game = new GameManager
        {
            LevelRepo = levels,
            LevelInfo = levels.infoDefinitions[0],
            _characterRepo = Content.Single<CharacterRepo>(),
            walletRepo = Content.Single<WalletRepositorySO>(),
        };
        hints = board.Hints(game);
        fight = BattleHud.Fight(game, isUnderMoves: CountsMoves);
        // The camera, wall, row caster and invocation panel are still unset after this. Pieces
        // assigns them while it builds the nodes, ahead of the node that holds the root.
        root = new DependencyManager
        {
            gameManager = game,
            uiIManager = views,
            gridManager = board.GridManager,
            blockManager = board.Supply,
            moveCount = new MoveCount(rules.TurnMoveCount),
            stalemateConfig = rules.Stalemate,
            characterRepo = Content.Single<CharacterRepo>(),
            playerRepo = Content.Single<PlayerRepositorySO>(),
            _roguelikeConsistentData = Content.Single<StrategyConsistentData>(),
        };
    }

    bool CountsMoves => board.Rules.ActionPoints.IsMoveCountActive;

    /// <param name="backdrop">A picture in the backdrops folder.</param>
    /// <param name="rules">The id of the board's rules.</param>
    public static IEnumerable<ISceneNode> Build(string backdrop, string rules = "moves") =>
        new BattleScene(Content.Get<BoardRules>(rules)).Pieces(backdrop);

    /// <summary>The tutorial follows the root, whose work it builds on.</summary>
    public static IEnumerable<ISceneNode> BuildWithTutorial(string backdrop)
    {
        var scene = new BattleScene(Content.Get<BoardRules>("moves"));
        // Pieces runs first and returns a finished array, so the root's fields are filled and the
        // fight button sits in its panel before the tutorial is given that same button.
        return [.. scene.Pieces(backdrop), scene.Tutorial()];
    }

    // The root comes last, so that everything it initialises has been created.
    ISceneNode[] Pieces(string backdrop) =>
    [
        new ServiceLocatorHandler { colorConfig = Content.Single<ColorDefinitionConfig>() }.On("Services"),
        root.mainCamera = new Camera().On("Camera"),
        Backdrop.Build(backdrop),
        Field(),
        spells.Aim(),
        Hud(),
        Banners(),
        Screens(),
        perks,
        World.Node("Battle", views, game, root),
    ];

    SceneObject Field() => World.Node("Field",
        board.Board(),
        hints,
        root.playerWall = Content.Template<PlayerWall>("wall").Build(),
        root.rowCastingManager = SkillKit.RowSpells());

    Canvas Hud() => Canvas.Screen("Hud", Order.Hud).With(
        Listed(BattleHud.Tray()),
        Listed(BattleHud.WallHealth()),
        Listed(TurnPanel()),
        Listed(SkillKit.Portraits(views, game)),
        Listed(spells.Book(isOpen: false)),
        BoardMessages.MessageBox());

    /// <summary>
    /// The moves view is registered even under rules that do not count moves; it is then only
    /// switched off.
    /// </summary>
    PrepareView TurnPanel() => BattleHud.Prepare(
        board.Slots().At(Anchor.Bottom, 0, 125),
        Listed(BattleHud.Refresh()),
        Listed(BattleHud.Moves()).Do(moves => moves.SetActive(CountsMoves)),
        fight);

    Canvas Banners() => Canvas.Screen("Banners", Order.Banners).With(
        Listed(BattleBanners.LevelEntry()),
        Listed(BattleBanners.YourTurn()),
        Listed(BattleBanners.WaveClear()),
        Listed(BoardMessages.Stalemate(board.Rules.Stalemate)));

    /// <summary>The header, which no banner may cover, and the screens that cover everything.</summary>
    Canvas Screens()
    {
        // The pause view is made ahead of the canvas because the header takes it as an argument,
        // although it is placed after the header.
        var pause = PauseScreen.Build(EntryScene, Listed(PauseScreen.BoardInfo(perks)));
        // This only registers the perk view. The canvas below does not take it as a child, and
        // Pieces places perks as a node of its own.
        Listed(perks.View);
        return Canvas.Screen("Screens", Order.Popups).With(
            Listed(BattleHud.Header(pause)),
            root.uiInvocation = SkillKit.InvocationPanel(),
            Listed(pause),
            Listed(ResultScreen.Build(EntryScene)));
    }

    SceneObject Tutorial()
    {
        var tutorial = new FTUEManager
        {
            gameManager = game,
            gridManager = board.GridManager,
            puzzleBlockManager = board.Supply,
            hintManager = hints,
        };
        return new BattleTutorialKit(tutorial, views).Build(fight);
    }

    /// <summary>Enters a view in the scene's registry.</summary>
    T Listed<T>(T view)
        where T : ViewBase => view.Do(views._views.Add);
}
