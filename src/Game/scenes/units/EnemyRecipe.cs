using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A turn-based enemy: its rig, its muzzles and its badges.</summary>
sealed class EnemyRecipe : TemplateRecipe
{
    /// <summary>By <see cref="Barrel"/>: the enemy's own column, the two beside it, and the two beyond those.</summary>
    static readonly float[] MuzzleColumns = [0, -1, 1, -2, 2];

    public required RigRecipe Visual { get; init; }

    /// <summary>A boss also stops the shots of the columns on either side.</summary>
    public bool IsBoss { get; init; }

    public override ISceneNode Build()
    {
        var enemy = new EnemyUnitBehavior { visual = Visual.Build().SceneObject }.On("Enemy").OnLayer("Enemy");
        foreach (var barrel in Enum.GetValues<Barrel>())
        {
            var muzzle = World.Node(barrel.ToString()).At(MuzzleColumns[(int)barrel], -0.2f);
            enemy.With(muzzle).barrelRegister.map.Add(new(barrel, muzzle));
        }

        var badges = Badges(enemy);
        enemy.UnitDied += () => badges.ScaleTo(0, 0.2f).Eased(Ease.InBack).Delayed(0.1f);
        return enemy.With(new BoxCollider(new Vector2(IsBoss ? 2 : 0.8f, 0.5f)) { Offset = new Vector2(0, 0.3f) }, enemy.visual, badges)
            .WithDamageNumbers(height: IsBoss ? 1.2f : 0.75f, growth: IsBoss ? 6 : 1.4f);
    }

    Canvas Badges(EnemyUnitBehavior enemy)
    {
        var size = Visual.Size * Camera.PixelsPerUnit;
        var barWidth = IsBoss ? 170 : 72;
        var marker = Ui.Picture("board/target").Named("TargetMarker").Sized(size * 1.1f).With(Flourish.Spin(5), Flourish.PopIn());
        enemy.With(new PointerDownNotifier(), new SpellTargeting { targetingImage = marker });

        return Canvas.World("Badges", Order.Badges).With(
            Ui.Blocker("TapArea").At(Anchor.Center, 0, (size / 2) - 45).Sized(size * 0.75f, size).With(marker),
            UnitBadges.HealthBar(barWidth, IsBoss ? 30 : 24).At(15, -42),
            Countdown(IsBoss ? 64 : 52).At(4 - (barWidth / 2f), -40),
            Statuses(enemy.EffectController).At(IsBoss ? 80 : 44, -26));
    }

    static Image Countdown(float size)
    {
        var view = new EnemyActionCountdownView { turnText = Ui.Text("", size * 0.62f), actionImage = Ui.Icon(size * 0.72f).Hidden() };
        view.charColor = Ui.Badge(Color.White, size).Named("Countdown");
        return view.charColor.With(
            view,
            Ui.Picture("ui/circle").Sized(size * 0.64f).Tinted(Theme.Outline),
            view.turnText.At(0, 1),
            Ui.Box("Warning", Flourish.Pulse(0.35f, 0.7f), view.actionImage));
    }

    static StackLayout Statuses(EnemyUnitBehavior.StatusEffectController controller)
    {
        // It grows upwards beside the enemy, where it hides neither the face nor a neighbour's statuses.
        var column = Ui.Column().Named("Statuses").Spaced(0).Sized(108, 0).Pivoted(Anchor.Bottom).Scaled(0.52f)
            .With(new Image(Art.Get("ui/rounded")) { Color = Theme.Night, PixelsPerUnitMultiplier = 0.6f });
        controller.holder = column.SceneObject;
        controller.statusImages = [.. Enum.GetValues<StatusEffect>()
            .Select(effect => new EnemyUnitBehavior.StatusImage(effect, Art.Get($"status/{effect}".ToLowerInvariant())))];
        return column;
    }
}
