/*
 * Puts the versus sandbox together from registered content. Build first makes the parts that refer
 * to each other, namely the field, the spawner, the spell book, the perk screen and the magic that
 * links several of them, and then returns them as the scene's nodes. Spawner turns the lineup into
 * key bindings and ground pads. The lineup also feeds the legend, so keys and captions come from
 * one source.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The developers' sandbox, in which free-moving heroes and enemies are spawned by key and fight it out.</summary>
static class VersusScene
{
    /// <summary>Nobody walks here and blows reach a unit and a half, so the camera stands closer than in a battle.</summary>
    const float Zoom = 1.35f;

    /// <summary>
    /// Height of the line between the sides: heroes get their spawn node at 0.55 - 0.8 = -0.25 and
    /// enemies at 0.55 + 0.8 = 1.35.
    /// </summary>
    const float FrontLine = 0.55f;

    public static IEnumerable<ISceneNode> Build()
    {
        // One lineup serves the spawner, the spell book and the legend, which keeps the keys shown
        // in step with the keys bound.
        var lineup = Content.Single<VersusLineup>();
        var field = new VersusField
        {
            characterRepo = Content.Single<CharacterRepo>(),
            wall = Content.Template<PlayerWall>("wall").Build(),
            wallHealthView = BattleHud.WallHealth(),
        };
        var spawner = Spawner(lineup);
        var spells = new SpellBookKit(Content.Get<SpellManaConfig>("sandbox"), lineup.Spells);
        var perks = PerkScreen.Build(Content.Get<RogueLikeConfigSO>("sandbox"));
        // The magic gets the very field, perk view and spell manager that are placed in the scene
        // below; building second ones here would leave it acting on objects that nobody sees.
        var magic = new VersusMagic
        {
            field = field,
            registry = Content.Single<StrategyConsistentData>(),
            perkChoice = perks.View,
            refresh = BattleHud.Refresh().With(Ui.Text("Perks", 40, 170).At(0, 124)).Scaled(0.7f).At(Anchor.Bottom, 470, 610),
            book = spells.Manager,
        };

        // Dividing the camera's size by Zoom enlarges the view 1.35 times. The scenery, with the
        // wall in it, is scaled by 1 / 1.35 to make up for that and keeps its size on screen,
        // while the units and pads do appear larger.
        return
        [
            new Camera { Size = Camera.DefaultSize / Zoom }.On("Camera").With(new CameraSize()),
            new CombatSoundManager().On("CombatSounds"),
            new MainScreenMusicPlayer { musicKey = "PlacementMusic" }.On("Music"),
            World.Node("Scenery", Backdrop.Build("desert"), field.wall).Scaled(1 / Zoom),
            Arena(),
            field.On("Field"),
            spawner.With(new VersusRaid { spawner = spawner }),
            spells.Aim(),
            Canvas.Screen("Hud", Order.Hud).With(Ui.Ribbon(Theme.Red, Ui.Title("VERSUS"), 620).At(Anchor.Top, 0, -95), field.wallHealthView,
                VersusLegend.Build(lineup), magic.refresh, spells.Book(isOpen: true)),
            perks,
            magic.On("Magic"),
        ];
    }

    static SceneObject Arena() => World.Node("Arena",
        World.Picture("fx/magic-circle", Order.Field - 1, 6, 6).Tinted(Theme.Outline.WithAlpha(0.09f)).With(Flourish.Spin(120)))
        .At(0, FrontLine);

    static vsRepoManager Spawner(VersusLineup lineup)
    {
        var keys = new vsInputManager();
        var spawner = new vsRepoManager
        {
            characterRepo = Content.Single<CharacterRepo>(),
            enemyRepo = Content.Single<EnemyRepo>(),
            Charlevel = lineup.HeroLevel,
            EnemyLevel = lineup.EnemyLevel,
            CharacterSpawn = World.Node("HeroSpawn").At(0, FrontLine - 0.8f),
            EnemySpawn = World.Node("EnemySpawn").At(0, FrontLine + 0.8f),
        };
        spawner.On("Spawner").With(keys, spawner.CharacterSpawn, spawner.EnemySpawn);

        // Each post is bound twice to the same pad, once to its own key and once to the shared
        // one. Five posts therefore give ten entries, five of them under EveryoneKey.
        foreach (var post in lineup.Heroes.Concat(lineup.Enemies))
        {
            // The side is told by which list holds this very post, since VersusPost compares by
            // reference.
            var pad = Pad(post, lineup.Heroes.Contains(post) ? Theme.Blue : Theme.Red);
            spawner.With(pad);
            keys.input.Add(new(post.Key, post.Hero, post.Enemy, pad));
            keys.input.Add(new(lineup.EveryoneKey, post.Hero, post.Enemy, pad));
        }

        return spawner;
    }

    /// <summary>The mark on the ground where a key's unit will stand.</summary>
    static SceneObject Pad(VersusPost post, Hue side) => World.Node($"Post{post.Key}",
        Canvas.World("Pad", Order.Field).At(0, -0.3f).With(
            Ui.Picture("ui/circle").Sized(90, 48).Tinted(side.Color.WithAlpha(0.3f)),
            Ui.Picture("fx/ring").Sized(100, 56).Tinted(side.Color.WithAlpha(0.8f)),
            Ui.Text(VersusLegend.NameOf(post.Key), 26, 60).At(0, 1)))
        .At(post.At.X, post.At.Y);
}
