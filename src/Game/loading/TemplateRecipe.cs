namespace Tallowmere.Ravelstone.Loading;

/// <summary>A template as content: the designer's fields, and the code that builds a tree from them.</summary>
public abstract class TemplateRecipe
{
    /// <summary>A fresh, dormant tree.</summary>
    public abstract ISceneNode Build();

    public Template AsTemplate() => new(Build);

    /// <summary>For a recipe whose root carries a <typeparamref name="T"/>.</summary>
    public Template<T> AsTemplate<T>()
        where T : Component => new(() => Build().Require<T>());

    /// <summary>The same, for a template type known only at run time.</summary>
    internal Template AsTemplate(Type templateType) => templateType.IsGenericType
        ? (Template)typeof(TemplateRecipe).GetMethod(nameof(AsTemplate), 1, [])!
            .MakeGenericMethod(templateType.GenericTypeArguments).Invoke(this, null)!
        : AsTemplate();
}
