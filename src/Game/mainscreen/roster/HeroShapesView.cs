namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>The puzzle blocks that a hero brings to the deck, and the colour that they are strong against.</summary>
public sealed class HeroShapesView : Component
{
    internal SceneObject holder = null!;
    internal Label strengthText = null!;
    internal ColorDefinitionConfig colors = null!;
    internal Func<BlockLayout, CharacterModel, ISceneNode> buildShape = null!;

    public void Bind(CharacterModel hero)
    {
        holder.DestroyChildren();
        holder.With(hero.BlockLayoutList.Select(layout => buildShape(layout, hero)));

        var beaten = Array.Find(
            Enum.GetValues<Enums.BlockColor>(),
            color => colors.GetMultiplierByColor(hero.BlockColor, color).DamageType == ColorDefinitionConfig.StrongLabel);
        strengthText.Text = beaten == Enums.BlockColor.None ? "" : $"Beats {beaten}";
        strengthText.Color = colors.GetColor(beaten);
    }
}
