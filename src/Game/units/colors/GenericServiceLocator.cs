namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Hands the colour rule to units, which are spawned with no reference to their scene.</summary>
public static class GenericServiceLocator
{
    static readonly RunLocal<ColorDefinitionConfig?> Colors = new();

    public static ColorDefinitionConfig ColorDamageConfig =>
        Colors.Value ?? throw new InvalidOperationException($"No {nameof(ServiceLocatorHandler)} has set the colours.");

    public static void InitColorData(ColorDefinitionConfig config) => Colors.Value = config;
}

/// <summary>Publishes a scene's colour rule, which stays set after the scene is gone.</summary>
public sealed class ServiceLocatorHandler : Component
{
    internal ColorDefinitionConfig colorConfig = null!;

    protected override void OnCreate() => GenericServiceLocator.InitColorData(colorConfig);
}
