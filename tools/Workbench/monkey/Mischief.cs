namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Everything that a careless hand, or the machine under it, can do to the game.</summary>
public sealed class Mischief(Play game, Dice dice)
{
    static readonly Key[] Keys = Enum.GetValues<Key>();

    readonly Dictionary<string, int> uses = [];

    (int Weight, string Name, Action Act)[] Deeds => field ??=
    [
        (26, "tap", () => game.TapAt(OnControl())),
        (8, "stray tap", () => game.TapAt(Anywhere())),
        (9, "double tap", () => TapQuickly(OnControl(), isSameSpot: true)),
        (9, "two taps", () => TapQuickly(OnControl(), isSameSpot: false)),
        (9, "drag", () => game.Drag(OnControl(), Anywhere(), UpTo(0.3f))),
        (5, "drop", () => game.Drag(OnControl(), OnBoard(), UpTo(0.1f))),
        (4, "stray drag", () => game.Drag(Anywhere(), Anywhere(), UpTo(0.3f))),
        (6, "hold", Hold),
        (3, "wheel", () => game.Wheel(Anywhere(), dice.Range(-8, 9))),
        (4, "key", () => game.Type(dice.Pick(Keys))),
        (2, "pause", () => game.TryTap("PauseButton")),
        (2, "speed", () => game.TryTap("SpeedButton")),
        (3, "focus", () => game.Focus(!game.Run.HasFocus)),
        (3, "stall", Stall),
        (1, "date", () => game.JumpWallClock(TimeSpan.FromMinutes(dice.Range(-300, 900)))),
        (6, "wait", () => game.Seconds(UpTo(1.5f))),
    ];

    /// <summary>Never waits, so that each action falls into the animations of those before it.</summary>
    public bool IsFrantic { get; set; }

    /// <summary>Does one thing, and gives its name.</summary>
    public string Act()
    {
        var roll = dice.Range(0, Deeds.Sum(deed => deed.Weight));
        var (_, name, act) = Deeds.First(deed => (roll -= deed.Weight) < 0);
        act();
        game.Seconds(UpTo(dice.Pick([0, 0.05f, 0.5f])));
        return name;
    }

    float UpTo(float seconds) => IsFrantic ? 0 : dice.Range(0, seconds);

    /// <summary>The buttons that end a scene, which would otherwise end most visits within a few taps.</summary>
    bool LeadsAway(Component control) =>
        control == game.Run.Scenes.Find<LevelInfoView>()?.FightButton || control == game.Run.Scenes.Find<PopUpView>()?.okButton;

    /// <summary>A little beyond the screen too, where a drag can end.</summary>
    Vector2 Anywhere() => game.Options.ScreenSize * new Vector2(dice.Range(-0.05f, 1.05f), dice.Range(-0.05f, 1.05f));

    Vector2 OnBoard() => game.Options.ScreenSize * new Vector2(dice.Range(0.1f, 0.9f), dice.Range(0.25f, 0.8f));

    /// <summary>Often the least used one, which leads deep into the menus; now and then one that is covered or disabled.</summary>
    Vector2 OnControl()
    {
        var (mustReach, isCurious) = (dice.Fraction() < 0.85f, dice.Fraction() < 0.6f);
        var control = game.FindAll<IPressHandler>().Cast<Component>()
            .OrderBy(it => dice.Fraction() * (isCurious ? 1 + uses.GetValueOrDefault(it.Name) : 1))
            .FirstOrDefault(it => (!mustReach || game.CanTap(it)) && (!LeadsAway(it) || dice.Fraction() < 0.1f));
        if (control is null)
            return Anywhere();

        uses[control.Name] = uses.GetValueOrDefault(control.Name) + 1;
        return game.PointOf(control);
    }

    void TapQuickly(Vector2 first, bool isSameSpot)
    {
        var second = isSameSpot ? first : OnControl();
        game.TapAt(first);
        game.Seconds(UpTo(0.15f));
        game.TapAt(second);
    }

    /// <summary>Keeps the pointer down while the game moves on under it.</summary>
    void Hold()
    {
        game.Press(OnControl());
        if (dice.Fraction() < 0.6f)
            game.Move(dice.Pick([Anywhere(), OnBoard()]), UpTo(0.2f));
        dice.Pick<Action>([Stall, () => game.Focus(!game.Run.HasFocus), () => game.Seconds(UpTo(3))])();
        game.Release();
    }

    void Stall()
    {
        for (var frames = dice.Range(1, 6); frames > 0; frames--)
            game.Frame(dice.Pick([0, 0.05f, 0.3f, 20]));
    }
}
