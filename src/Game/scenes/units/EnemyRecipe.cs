using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A turn-based enemy: its rig, its muzzles and its badges.</summary>
sealed class EnemyRecipe : TemplateRecipe
{
    /// <summary>By <see cref="Barrel"/>: the enemy's own column, the two beside it, and the two beyond those.</summary>
    static readonly float[] MuzzleColumns = [0, -1, 1, -2, 2];

    /// <summary>The side of an enemy's drawing in world units: one column for most, the three columns that it stops for a boss.</summary>
    const float ColumnFit = 1.3f;
    const float BossFit = 2.7f;

    public required RigRecipe Visual { get; init; }

    /// <summary>A boss also stops the shots of the columns on either side.</summary>
    public bool IsBoss { get; init; }

    /// <summary>The rig drawn to the width of the columns that the enemy stands on, so that neighbours never overlap.</summary>
    RigRecipe Fitted => new()
    {
        Rig = Visual.Rig,
        Clips = Visual.Clips,
        Reactions = Visual.Reactions,
        Scale = Visual.Scale * (IsBoss ? BossFit : ColumnFit) / Visual.Size,
    };

    public override ISceneNode Build()
    {
        var visual = Fitted;
        var enemy = new EnemyUnitBehavior { visual = visual.Build().SceneObject }.On("Enemy").OnLayer("Enemy");
        foreach (var barrel in Enum.GetValues<Barrel>())
        {
            var muzzle = World.Node(barrel.ToString()).At(MuzzleColumns[(int)barrel], -0.2f);
            enemy.With(muzzle).barrelRegister.map.Add(new(barrel, muzzle));
        }

        var badges = Badges(enemy, visual.Size * Camera.PixelsPerUnit);
        enemy.UnitDied += () => badges.ScaleTo(0, 0.2f).Eased(Ease.InBack).Delayed(0.1f);
        if (IsBoss)
            enemy.With(Footprints());

        return enemy.With(new BoxCollider(new Vector2(IsBoss ? 2 : 0.8f, 0.5f)) { Offset = new Vector2(0, 0.3f) }, enemy.visual, badges)
            .WithDamageNumbers(height: IsBoss ? 1.5f : 0.75f, growth: IsBoss ? 6 : 1.4f);
    }

    /// <summary>
    /// Along the feet, from the left: the countdown, then the health bar, each clear of the other. The statuses stand on the bar's
    /// right end: in a column at the edge of a one-column enemy, below the badges of the row above, and in a row on a boss.
    /// </summary>
    Canvas Badges(EnemyUnitBehavior enemy, float size)
    {
        var (badge, barWidth, barHeight, icon) = IsBoss ? (64, 176, 30, 36) : (54, 44, 20, 26);
        var left = -(IsBoss ? 150 : 50);
        var marker = Ui.Picture("board/target").Named("TargetMarker").Sized(size * 1.1f).With(Flourish.Spin(5), Flourish.PopIn());
        enemy.With(new PointerDownNotifier(), new SpellTargeting { targetingImage = marker });

        var statuses = Statuses(enemy.EffectController, icon, IsBoss ? Anchor.BottomRight : Anchor.Bottom);
        return Canvas.World("Badges", Order.Badges).With(
            Ui.Blocker("TapArea").At(Anchor.Center, 0, (size / 2) - 45).Sized(size * 0.75f, size).With(marker),
            Countdown(badge).At(left + (badge / 2f), -40),
            UnitBadges.HealthBar(barWidth, barHeight).At(left + badge + 2 + (barWidth / 2f), -40),
            statuses.At(-left - (IsBoss ? 1 : (icon * 0.54f) + 1), -40 + (barHeight / 2f) + 1));
    }

    /// <summary>The ground of each of the three columns that a boss stops is darkened, so that its reach shows.</summary>
    static SceneObject Footprints() => World.Node("Footprints",
        [.. MuzzleColumns[..3].Select(column => World.Picture("ui/rounded", Order.Shadows - 1, 0.88f, 0.88f)
            .Do(plate => plate.Color = Theme.Outline.WithAlpha(0.3f)).At(column, 0))]);

    static Image Countdown(float size)
    {
        var view = new EnemyActionCountdownView { turnText = Ui.Text("", size * 0.64f), actionImage = Ui.Icon(size * 0.72f).Hidden() };
        view.charColor = Ui.Badge(Color.White, size).Named("Countdown");
        return view.charColor.With(
            view,
            Ui.Picture("ui/circle").Sized(size * 0.7f).Tinted(Theme.Outline),
            view.turnText.At(0, 1),
            Ui.Box("Warning", Flourish.Pulse(0.35f, 0.7f), view.actionImage));
    }

    /// <param name="pivot">The bottom's middle for a column that grows upwards, its right end for a row that grows leftwards.</param>
    static StackLayout Statuses(EnemyUnitBehavior.StatusEffectController controller, float icon, Vector2 pivot)
    {
        var stack = (pivot == Anchor.Bottom ? Ui.Column().Sized(108, 0) : Ui.Row().Sized(0, 108))
            .Named("Statuses").Spaced(0).Pivoted(pivot).Scaled(icon / 100)
            .With(new Image(Art.Get("ui/rounded")) { Color = Theme.Night, PixelsPerUnitMultiplier = 0.6f });
        controller.holder = stack.SceneObject;
        controller.statusImages = [.. Enum.GetValues<StatusEffect>()
            .Select(effect => new EnemyUnitBehavior.StatusImage(effect, Art.Get($"status/{effect}".ToLowerInvariant())))];
        return stack;
    }
}
