/*
 * Turns a parsed node into a value of the wanted type. Bind deals with empty values and turns
 * parse exceptions into errors, and BindValue chooses by type and node shape among templates,
 * collections, plain scalars, references by id and objects. Collections and objects come back to
 * Bind for their parts, so nesting needs no code of its own.
 */
using System.Collections;

namespace Tallowmere.Ravelstone.Loading;

// Single values, references, templates and collections. A value that cannot be bound is reported and comes out as null.
sealed partial class Binder
{
    object? Bind(DataNode node, Slot slot)
    {
        var value = Bind(node, slot.Type);
        if (slot.IsSoundKey)
        {
            // A string is no sequence of strings, so a single key falls through to the one-item
            // list; null and empty keys are not checked.
            foreach (var key in (value as IEnumerable<string?> ?? [value as string]).Where(key => !string.IsNullOrEmpty(key)))
                Checks.Add((node.Source, check => check.RequireSound(key!)));
        }

        return value;
    }

    object? Bind(DataNode node, Type type)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // An empty value is null for a class or an int?, but an error for an int.
        if (node is ScalarNode { Text: null })
            return type.IsValueType && underlying is null ? Fail(node.Source, $"Expected a value of type {type.Name}.") : null;

        type = underlying ?? type;
        try
        {
            var value = BindValue(node, type);
            if (node is ScalarNode && value is IChecked parsed && Scalars.CanRead(type))
                Checks.Add((node.Source, parsed.Check));
            return value;
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or OverflowException)
        {
            return Fail(node.Source, exception.Message);
        }
    }

    object? BindValue(DataNode node, Type type)
    {
        // Comes first because an id given for a template has to be looked up among the
        // TemplateRecipe assets.
        if (type.IsAssignableTo(typeof(Template)))
            return BindTemplate(node, type);
        if (type.IsArray || (type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable))))
            return type.GenericTypeArguments is [var key, var value] ? BindDictionary(node, key, value) : BindList(node, type);

        return node switch
        {
            ScalarNode scalar when Scalars.CanRead(type) => Scalars.Read(scalar.Text!, type),
            ScalarNode scalar when !type.IsValueType => Refer(node.Source, type, scalar.Text!),
            ScalarNode scalar => Fail(node.Source, $"\"{scalar.Text}\" is not a {type.Name}."),
            _ when type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Sprite) =>
                Fail(node.Source, $"Expected a single value of type {type.Name}."),
            SequenceNode sequence => BindPositional(sequence.Source, sequence.Items, type),
            _ => BindInline((MappingNode)node, type),
        };
    }

    Template? BindTemplate(DataNode node, Type type)
    {
        if (Bind(node, typeof(TemplateRecipe)) is not TemplateRecipe recipe)
            return null;

        if (type.GenericTypeArguments is [var wanted])
        {
            // Looking for the component means building the recipe, so it is left to the checks,
            // which a plain load discards.
            Checks.Add((node.Source, check => check.Require(
                recipe.Build().SceneObject.Components.Any(wanted.IsInstanceOfType),
                $"The root that {recipe.GetType().Name} builds has no {wanted.Name}.")));
        }

        return recipe.AsTemplate(type);
    }

    /// <summary>
    /// A list of pairs may also be written as a mapping, whose entries then each become a [key,
    /// value] constructor call.
    /// </summary>
    object? BindList(DataNode node, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        List<object?>? items = node switch
        {
            SequenceNode sequence => [.. sequence.Items.Select(item => Bind(item, itemType))],
            MappingNode pairs when TypeShape.Of(itemType).IsPair =>
                [.. pairs.Entries.Select(entry => BindPositional(entry.Key.Source, [entry.Key, entry.Value], itemType))],
            _ => null,
        };
        if (items is null)
            return Fail(node.Source, $"Expected a list of {itemType.Name}.");

        // A failed item is null, which SetValue stores as the default: a bad int between 1 and 3
        // gives [1, 0, 3], and the others keep their index.
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        if (type.IsInstanceOfType(array))
            return array;

        // The only collection interfaces that an array lacks are those of sets.
        return Activator.CreateInstance(type.IsInterface ? typeof(HashSet<>).MakeGenericType(itemType) : type, [array]);
    }

    object? BindDictionary(DataNode node, Type keyType, Type valueType)
    {
        if (node is not MappingNode mapping)
            return Fail(node.Source, $"Expected a mapping from {keyType.Name} to {valueType.Name}.");

        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
        foreach (var entry in mapping.Entries)
        {
            var key = Bind(entry.Key, keyType);
            // A null is stored for a class, but with a value type, int? included, the entry is
            // left out.
            var value = Bind(entry.Value, valueType);
            // DataFile has already refused keys with the same text, so these are different texts
            // that bind to equal keys.
            if (key is not null && dictionary.Contains(key))
                Fail(entry.Key.Source, $"Duplicate key \"{entry.Name}\".");
            else if (key is not null && (value is not null || !valueType.IsValueType))
                dictionary[key] = value;
        }

        return dictionary;
    }
}
