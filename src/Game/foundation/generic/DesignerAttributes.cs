namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Marks a text that names a scene.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneAttribute : Attribute;

/// <summary>Marks a member whose concrete class the designer picks.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SubclassPickerAttribute : Attribute;
