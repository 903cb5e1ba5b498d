/*
 * Checks how YAML text becomes typed objects and how mistakes in it are reported. The texts go
 * through Check, which names them 0.yaml, 1.yaml and so on and offers the loader the nested types
 * below, chiefly Knight, whose members cover many kinds of value. After a clean check the tests
 * read the objects back from Content by id; otherwise they compare the returned errors, with their
 * files and lines.
 */
using System.Globalization;
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Tests;

public sealed class ContentTests : IDisposable
{
    /// <summary>
    /// GetNestedTypes returns public types only, so a nested class must be public for the YAML to
    /// name it.
    /// </summary>
    static readonly ILookup<string, Type> Classes = typeof(ContentTests).GetNestedTypes().ToLookup(type => type.Name);

    readonly BareRun run = new();

    public enum Mood
    {
        Calm,
        Fierce,
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Every_kind_of_value_is_bound_whatever_the_culture()
    {
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        // Ivy merges the shared anchor and overrides part of it: hitPoints becomes 12 instead of
        // 9, while speed stays 1.5. The blows show three ways to write a record, of which [3]
        // leaves Name at its default. Ivy and oak name each other, so references must bind in a
        // cycle and ahead of the definition.
        var errors = Check("""
            .shared: &tough { hitPoints: 9, speed: 1.5 }
            Knight:
              ivy:
                <<: *tough
                hitPoints: 12
                MOOD: FIERCE
                tint: "#ff000080"
                face: heroes/achilles#head
                cells: [[0, 0], [1, -2]]
                loot: { Gold: 5, Shard: 1 }
                moods: { calm: [0.5, 2] }
                blows: [[3], [4, heavy], { name: last, damage: 5 }]
                version: "1.2"
                friend: oak
                look: { type: CameraRecipe, size: 4 }
              oak: { hitPoints: 1, friend: ivy, look: wide, resourcePath: 'Knights\Oak 1' }
            CameraRecipe:
              wide: { size: 20 }
            """);

        Assert.Empty(errors);
        var (ivy, oak) = (Content.Get<Knight>("ivy"), Content.Get<Knight>("oak"));
        Assert.Equal((12, 1.5f, Mood.Fierce, Color.Hex("#ff000080")), (ivy.HitPoints, ivy._speed, ivy.Mood, ivy.Tint));
        Assert.Same(Art.Get("heroes/achilles#head"), ivy.Face);
        Assert.Equal([new Int2(0, 0), new Int2(1, -2)], ivy.Cells);
        Assert.Equal([new("Gold", 5), new("Shard", 1)], ivy.Loot);
        Assert.Equal(new Vector2(0.5f, 2), ivy.Moods[Mood.Calm]);
        Assert.Equal([new Blow(3), new Blow(4, "heavy"), new Blow(5, "last")], ivy.Blows);
        Assert.Equal(new Version(1, 2), ivy.Version);
        Assert.Equal((oak, ivy), (ivy.Friend, oak.Friend));
        // One look is written in place and the other names a recipe by its id; both must build a
        // camera.
        Assert.Equal((4, 20), (ivy.Look!.Build().Size, oak.Look!.Build().Size));
        Assert.Same(oak, Run.Resources.Load<Knight>(@"Knights\Oak 1"));
    }

    [Theory]
    [InlineData("colour: red", "Unknown field \"colour\" in Knight")]
    [InlineData("hitPoints: 2", "Duplicate key \"hitPoints\"")]
    [InlineData("HitPoints: 2", "Duplicate key \"HitPoints\"")]
    [InlineData("moods: { calm: [0, 0], Calm: [1, 1] }", "Duplicate key \"Calm\"")]
    [InlineData("friend: nobody", "Unknown Knight id \"nobody\"")]
    [InlineData("friend: { speed: 2 }", "Missing field \"HitPoints\" in Knight")]
    [InlineData("friend: { hitPoints: -1 }", "A knight must be alive")]
    [InlineData("face: heroes/nobody", "Unknown sprite \"heroes/nobody\"")]
    [InlineData("face: heroes/achilles#fin", "Unknown sprite")]
    [InlineData("speed: 1,5", "\"1,5\" is not a number")]
    [InlineData("speed:", "Expected a value")]
    [InlineData("mood: 1", "use one of Calm, Fierce")]
    [InlineData("tint: red", "not a colour")]
    [InlineData("cells: [[1, 2, 3]]", "Expected [X, Y]")]
    [InlineData("cells: 4", "Expected a list")]
    [InlineData("blows: [{ name: weak }]", "Missing field \"Damage\"")]
    [InlineData("cry: Roar", "Unknown sound \"Roar\"")]
    [InlineData("look: { type: Nothing }", "Unknown class \"Nothing\"")]
    [InlineData("look: { type: BareRecipe }", "has no Camera")]
    [InlineData("friend: *nobody", "Unknown anchor")]
    public void A_bad_field_is_reported_with_its_line(string field, string message)
    {
        // Single also demands that a slip brings no follow-up errors.
        var error = Assert.Single(Check($"Knight:\n  ivy:\n    hitPoints: 1\n    {field}\n"));

        Assert.Equal(new Source("0.yaml", 4), error.Source);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// The third text is broken YAML, yet the errors of the first two are still reported, in file
    /// order. Of its own error only the file is compared, not the wording.
    /// </summary>
    [Fact]
    public void One_pass_finds_the_errors_of_every_file()
    {
        var errors = Check(
            "Knight:\n  ivy: { hitPoints: 1 }\nDragon:\n  red: {}",
            "Knight:\n  oak: {}\n  ivy: { hitPoints: 2 }",
            "Knight: [1,\n");

        Assert.Equal(
            [
                "0.yaml:3: Unknown class \"Dragon\".",
                "1.yaml:2: Missing field \"HitPoints\" in Knight.",
                "1.yaml:3: Duplicate Knight id \"ivy\"; the first is at 0.yaml:2.",
            ],
            errors.SkipLast(1).Select(error => error.ToString()));
        Assert.Equal("2.yaml", errors[^1].Source.File);
    }

    [Fact]
    public void Each_run_gets_its_own_assets()
    {
        var first = Content.Single<SceneRepoSO>();
        // An asset held across a restart is no longer the one that Content returns.
        run.Restart();

        Assert.NotSame(first, Content.Single<SceneRepoSO>());
    }

    /// <summary>
    /// The position of an argument becomes its file name, so the order of the texts fixes the names
    /// in the expected errors.
    /// </summary>
    static IReadOnlyList<ContentError> Check(params string[] files) =>
        Content.Check(files.Select((text, i) => new DataFile($"{i}.yaml", text)), Classes);

    public sealed record Blow(int Damage, string Name = "light");

    public sealed class Knight : IChecked
    {
        /// <summary>
        /// Bound from the key speed, without the underscore; it stays 1 when the key is absent.
        /// </summary>
        internal float _speed = 1;

        /// <summary>
        /// Being required, it makes a knight without the key an error instead of a knight with 0.
        /// </summary>
        public required int HitPoints { get; init; }
        public Mood Mood { get; init; }
        public Color Tint { get; init; }
        public Sprite? Face { get; init; }
        public Int2[] Cells { get; init; } = [];
        public SerializedPair<string, int>[] Loot { get; init; } = [];
        public Dictionary<Mood, Vector2> Moods { get; init; } = [];
        public List<Blow> Blows { get; init; } = [];
        public Version? Version { get; init; }
        public Knight? Friend { get; init; }
        public Template<Camera>? Look { get; init; }

        /// <summary>
        /// Marks the text as the name of a sound, which is why the unknown Roar is reported.
        /// </summary>
        [SoundKey]
        public string Cry { get; init; } = "";

        /// <summary>
        /// Applies to knights written inside another one too: a friend with -1 hit points is
        /// reported.
        /// </summary>
        public void Check(ContentCheck check) => check.Require(HitPoints > 0, "A knight must be alive.");
    }

    public sealed class CameraRecipe : TemplateRecipe
    {
        public float Size { get; init; }

        public override ISceneNode Build() => new Camera { Size = Size }.On("Camera");
    }

    /// <summary>
    /// Builds a node that is no camera, so a field that wants a camera template must refuse it.
    /// </summary>
    public sealed class BareRecipe : TemplateRecipe
    {
        public override ISceneNode Build() => new SceneObject();
    }
}
