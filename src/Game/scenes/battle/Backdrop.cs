using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The ground of a battle, long enough to scroll past every wave.</summary>
static class Backdrop
{
    const float Width = 10.8f;
    const float Height = 12.5f;

    /// <summary>Hides the hairline that rounding would leave between two tiles.</summary>
    const float Overlap = 0.02f;

    public static SceneObject Build(string name)
    {
        var rows = (int)(LevelConfigSO.MostWaves * Wave.Spacing / Height) + 1;
        var isWide = Run.ScreenSize.Y / Run.ScreenSize.X < 1.77f;
        int[] columns = isWide ? [-1, 0, 1] : [0];
        return World.Node(Wave.WorldName, Enumerable.Range(-1, rows).SelectMany(row => columns.Select(column => Tile(name, column, row))));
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
