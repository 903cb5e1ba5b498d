namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>The puzzle blocks that a hero brings to the deck.</summary>
public sealed class HeroShapesView : Component
{
    internal SceneObject holder = null!;
    internal Func<BlockLayout, CharacterModel, ISceneNode> buildShape = null!;

    public void Bind(CharacterModel hero)
    {
        holder.DestroyChildren();
        holder.With(hero.BlockLayoutList.Select(layout => buildShape(layout, hero)));
    }
}
