using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The ground of a battle, long enough to scroll past every wave.</summary>
static class Backdrop
{
    const float Width = 10.8f;
    const float Height = 12.5f;

    /// <summary>Hides the hairline that rounding would leave between two tiles.</summary>
    const float Overlap = 0.02f;

    /// <summary>The copies, side by side, that a picture as wide as an upright screen needs to span this screen.</summary>
    public static int[] Columns => Run.ScreenSize.Y / Run.ScreenSize.X < 1.77f ? [-1, 0, 1] : [0];

    public static SceneObject Build(string name)
    {
        var rows = (int)(LevelConfigSO.MostWaves * Wave.Spacing / Height) + 1;
        return World.Node(Wave.WorldName, Enumerable.Range(-1, rows).SelectMany(row => Columns.Select(column => Tile(name, column, row))));
    }

    static SpriteRenderer Tile(string name, int column, int row) =>
        World.Picture($"backdrops/{name}", Order.Backdrop, Width + Overlap, Height + Overlap)
            .At(column * Width, row * Height)
            .Scaled(column == 0 ? 1 : -1, 1);
}

/// <summary>A tile of the enemy grid.</summary>
sealed class FieldTileRecipe : TemplateRecipe
{
    public required Sprite Sprite { get; init; }

    public override ISceneNode Build() => World.Picture(Sprite, Order.Field);
}
