using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tallowmere.Ravelstone.Loading;

/// <summary>A field, property or constructor parameter that content can fill.</summary>
sealed record Slot(string Name, Type Type, bool IsRequired, bool IsSoundKey, Action<object, object?>? Set = null)
{
    public static Slot Of(ParameterInfo parameter) =>
        new(parameter.Name!, parameter.ParameterType, !parameter.IsOptional, parameter.IsDefined(typeof(SoundKeyAttribute)));

    public bool Matches(string key) => Name.AsSpan().TrimStart('_').Equals(key.AsSpan().TrimStart('_'), StringComparison.OrdinalIgnoreCase);
}

/// <summary>What reflection says about how a type is made and filled, worked out once.</summary>
sealed class TypeShape(Type type)
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Type, TypeShape> Shapes = new();

    /// <summary>Widest first.</summary>
    public ConstructorInfo[] Constructors => field ??=
        [.. type.GetConstructors(Instance).Where(it => it.IsPublic || it.IsAssembly).OrderByDescending(it => it.GetParameters().Length)];

    /// <summary>The one used for a mapping: the empty one if there is one, or else the widest. A plain struct has none.</summary>
    public ConstructorInfo? Constructor =>
        Constructors is [.., var last] && last.GetParameters() is [] ? last : Constructors.FirstOrDefault();

    public Slot[] Parameters => field ??= [.. Constructor?.GetParameters().Select(Slot.Of) ?? []];

    public Slot[] Members => field ??= [.. type.GetMembers(Instance).Select(SlotOf).OfType<Slot>()];

    public FieldInfo[] NonNullableFields => field ??=
    [
        .. type.GetFields(Instance)
            .Where(it => SlotOf(it) is not null && new NullabilityInfoContext().Create(it).ReadState == NullabilityState.NotNull),
    ];

    public MethodInfo? Parse { get; } = type.GetMethod("Parse", BindingFlags.Static | BindingFlags.Public, [typeof(string)]);

    /// <summary>Made from a key and a value, so that a list of them can be written as a mapping.</summary>
    public bool IsPair => Parameters is [var key, var value] && key.Matches("key") && value.Matches("value");

    public static TypeShape Of(Type type) => Shapes.GetOrAdd(type, static type => new TypeShape(type));

    static Slot? SlotOf(MemberInfo member) => member switch
    {
        FieldInfo { IsInitOnly: false } field when field.IsPublic || field.IsAssembly => SlotOf(member, field.FieldType, field.SetValue),

        // A private setter shows only on the class that declares it.
        PropertyInfo { DeclaringType: { } owner } when owner != member.ReflectedType =>
            Array.Find(Of(owner).Members, slot => slot.Name == member.Name),
        PropertyInfo { CanWrite: true, GetMethod.IsPrivate: false } property => SlotOf(member, property.PropertyType, SetterOf(property)),
        _ => null,
    };

    static Slot SlotOf(MemberInfo member, Type type, Action<object, object?> set) =>
        new(member.Name, type, member.IsDefined(typeof(RequiredMemberAttribute)), member.IsDefined(typeof(SoundKeyAttribute)), set);

    // Calling a setter by reflection compiles a stub for it, which adds up at start-up; writing its field does not.
    static Action<object, object?> SetterOf(PropertyInfo property) =>
        property.SetMethod!.IsDefined(typeof(CompilerGeneratedAttribute))
        && property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Instance) is { } field
            ? field.SetValue
            : property.SetValue;
}
