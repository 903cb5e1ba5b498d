namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The kit's pieces for things that stand in the world rather than on a canvas.</summary>
static class World
{
    public static SceneObject Node(string name, params IEnumerable<ISceneNode?> parts) => new SceneObject(name).With(parts);

    /// <summary>A picture at its own size, a hundred pixels to the unit.</summary>
    public static SpriteRenderer Picture(string id, int order) => Picture(Art.Get(id), order);

    public static SpriteRenderer Picture(Sprite sprite, int order) =>
        new SpriteRenderer(sprite) { SortingOrder = order }.On(Path.GetFileName(sprite.Id));

    public static SpriteRenderer Picture(string id, int order, float width, float height) =>
        Picture(id, order).Do(picture => picture.Size = new Vector2(width, height));
}
