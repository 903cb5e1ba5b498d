/*
 * Makes objects from parsed mappings and lists. A mapping goes through MatchFields, which pairs
 * its entries with constructor parameters and members; BindObject then calls the constructor and
 * fills the members. A list goes to BindPositional, which picks a constructor by the number of
 * items. Mistakes are added to Errors and binding goes on, while checks of finished objects are
 * queued in Checks and run later, if at all.
 */
using System.Reflection;

namespace Tallowmere.Ravelstone.Loading;

// Objects, written as a mapping of fields or as a list of constructor arguments.
sealed partial class Binder
{
    object? BindInline(MappingNode mapping, Type type)
    {
        var subclass = PickSubclass(ref mapping, type);
        return BindObject(mapping, subclass);
    }

    object? BindObject(MappingNode mapping, Type type, Asset? asset = null)
    {
        var shape = TypeShape.Of(type);
        if (type.IsAbstract || (shape.Constructor is null && !type.IsValueType))
        {
            // PickSubclass removes the key when it finds the class, so a key that is still here
            // names no fitting one.
            return mapping.Find(SubclassKey)?.Value is ScalarNode name
                ? Fail(name.Source, $"Unknown class \"{name.Text}\" for a {type.Name}.")
                : Fail(mapping.Source, $"Say with \"{SubclassKey}\" which kind of {type.Name} this is.");
        }

        // Counted before anything of this object is bound: if the count goes from 4 to 5 below,
        // the object is still returned, but no checks are queued for it.
        var earlierErrors = Errors.Count;
        var given = MatchFields(mapping, type);
        var value = shape.Constructor is { } constructor
            ? Construct(mapping.Source, constructor, Array.ConvertAll(shape.Parameters, Argument))
            : Activator.CreateInstance(type);
        if (value is null)
            return null;

        // Published before the members are bound, so that two assets can refer to each other
        // through members. A loop through constructor arguments finds no value yet, and Refer
        // reports it.
        asset?.Value = value;
        // Without a setter the Bind call is not evaluated either, so such a node is not bound a
        // second time.
        foreach (var (slot, node) in given)
            slot.Set?.Invoke(value, Bind(node, slot));

        // The checks of an object with holes in it would only report those holes again.
        if (Errors.Count > earlierErrors)
            return value;

        Checks.Add((mapping.Source, check => RequireReferences(check, value)));
        return Checked(mapping.Source, value);

        // MatchFields has already reported a missing required argument, so null just lets the
        // constructor run; Type.Missing makes reflection use the parameter's default.
        object? Argument(Slot slot) => given.TryGetValue(slot, out var node) ? Bind(node, slot) : slot.IsRequired ? null : Type.Missing;
    }

    // An internal field cannot be marked as required, so its type says it: one that is not nullable must be filled.
    static void RequireReferences(ContentCheck check, object value)
    {
        foreach (var field in TypeShape.Of(value.GetType()).NonNullableFields)
            check.Require(field.GetValue(value) is not null, $"Missing field \"{field.Name}\" in {value.GetType().Name}.");
    }

    Dictionary<Slot, DataNode> MatchFields(MappingNode mapping, Type type)
    {
        var shape = TypeShape.Of(type);
        // Parameters come first, so a name that fits both a parameter and a member goes to the
        // constructor.
        Slot[] slots = [.. shape.Parameters, .. shape.Members];
        Dictionary<Slot, DataNode> given = new(ReferenceEqualityComparer.Instance);
        foreach (var entry in mapping.Entries)
        {
            if (Array.Find(slots, slot => slot.Matches(entry.Name)) is not { } match)
                Fail(entry.Key.Source, $"Unknown field \"{entry.Name}\" in {type.Name}.");
            else if (!given.TryAdd(match, entry.Value))
                Fail(entry.Key.Source, $"Duplicate key \"{entry.Name}\".");
        }

        foreach (var slot in slots)
        {
            if (slot.IsRequired && !given.ContainsKey(slot))
                Fail(mapping.Source, $"Missing field \"{slot.Name}\" in {type.Name}.");
        }

        return given;
    }

    object? BindPositional(Source source, IReadOnlyList<DataNode> items, Type type)
    {
        var constructors = TypeShape.Of(type).Constructors;
        // The first constructor that fits wins: two items fit (a, b) and (a, b, c = 0), but not
        // (a, b, c).
        var constructor = Array.Find(constructors, it => it.GetParameters() is var all && all.Length >= items.Count
            && all.Skip(items.Count).All(parameter => parameter.IsOptional));

        // A vector can also be made from one number, but [3] is far more likely a slip than [3, 3].
        if (constructor is null || (type == typeof(Vector2) && items.Count != 2))
        {
            var names = string.Join(", ", constructors.FirstOrDefault()?.GetParameters().Select(parameter => parameter.Name) ?? []);
            return Fail(source, names == "" ? $"A {type.Name} is not a list." : $"Expected [{names}] for a {type.Name}.");
        }

        var arguments = constructor.GetParameters()
            .Select((parameter, i) => i < items.Count ? Bind(items[i], Slot.Of(parameter)) : Type.Missing);
        return Checked(source, Construct(source, constructor, [.. arguments]));
    }

    object? Construct(Source source, ConstructorInfo constructor, object?[] arguments)
    {
        try
        {
            return constructor.Invoke(arguments);
        }
        catch (TargetInvocationException exception)
        {
            // The base exception carries the constructor's own message instead of the reflection
            // wrapper's.
            return Fail(source, exception.GetBaseException().Message);
        }
    }

    object? Checked(Source source, object? value)
    {
        if (value is IChecked content)
            Checks.Add((source, content.Check));
        if (value is ClipSet clips)
            Checks.Add((source, check => check.RequireClips(clips, [clips.Start, .. clips.Triggers.Values])));
        if (value is TemplateRecipe recipe)
            Checks.Add((source, _ => recipe.Build()));
        return value;
    }
}
