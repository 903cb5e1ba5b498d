/*
 * Searches the IL of the game's own assembly for texts that end up as sound keys. For each text
 * that a method loads, ReachesKey follows the evaluation stack to the instruction that consumes it
 * and looks there for the attribute; marked static fields are read by value instead. Decode
 * supplies the instructions with their offsets, which branches are matched against. Where the walk
 * cannot tell what happens to a text, it answers no, so the list may lack a key. The scan runs
 * once, when Game is first read.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Tallowmere.Ravelstone.Foundation;

/// <summary>
/// The sound keys that the code itself plays: every text written in it that goes straight to a parameter, a field or a
/// property marked <see cref="SoundKeyAttribute"/>, through a choice between texts if need be, and every text in a static
/// field so marked. A key that is put together as the game runs is not seen.
/// </summary>
public static class CodeSoundKeys
{
    /// <summary>
    /// With DeclaredOnly an inherited member is met only at the type that declares it, and not
    /// again at each subclass.
    /// </summary>
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Keyed by the signed 16-bit value, in the same form that Decode computes.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    static readonly Lazy<IReadOnlyList<(string Key, string Where)>> OfGame = new(() => In(typeof(CodeSoundKeys).Assembly));

    /// <summary>Each key with the place that plays it, as "Type.Method".</summary>
    public static IReadOnlyList<(string Key, string Where)> Game => OfGame.Value;

    static IReadOnlyList<(string Key, string Where)> In(Assembly assembly)
    {
        List<(string, string)> found = [];
        // GetTypes includes nested types, so the classes that hold lambdas and iterators are
        // searched as well.
        foreach (var type in assembly.GetTypes())
        {
            // Constructors are not among GetMethods, and they hold the field initialisers, so they
            // are added here.
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                found.AddRange(InBody(method).Where(key => key != "").Select(key => (key, Describe(method))));
            // A static field of an open generic type has no value to read, so such types are
            // passed over.
            var statics = type.ContainsGenericParameters ? [] : type.GetFields(Declared).Where(field => field.IsStatic && IsMarked(field));
            foreach (var field in statics)
                found.AddRange(Texts(field.GetValue(null)).Select(key => (key, $"{Outer(type).Name}.{field.Name}")));
        }

        // A key that one method plays twice is listed once; the same key in two methods stays as
        // two entries.
        return [.. found.Distinct()];
    }

    /// <summary>
    /// The order of the cases matters: a string is itself a sequence of characters, and a map
    /// enumerates its entries, not its values.
    /// </summary>
    static IEnumerable<string> Texts(object? value) => value switch
    {
        string text => [text],
        IDictionary map => map.Values.OfType<string>(),
        IEnumerable texts => texts.OfType<string>(),
        _ => [],
    };

    static IEnumerable<string> InBody(MethodBase method)
    {
        // Abstract and external methods have no body.
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            yield break;

        var code = Decode(il);
        for (var index = 0; index < code.Count; index++)
        {
            if (code[index].OpCode == OpCodes.Ldstr && ReachesKey(method, code, index + 1))
                yield return method.Module.ResolveString(code[index].Operand);
        }
    }

    /// <summary>Follows a text just pushed until something takes it off the stack, and says whether that is a sound key.</summary>
    static bool ReachesKey(MethodBase method, List<Instruction> code, int index)
    {
        // The number of values lying over the text on the stack; 0 means that the text is on top.
        var above = 0;
        // The step limit ends a walk that jumps backwards in a loop, and the index test ends one
        // whose jump target was not found.
        for (var steps = 0; steps < 64 && index >= 0 && index < code.Count; steps++)
        {
            var (opCode, operand, next) = code[index];
            // Following plain jumps is what covers a choice between texts: the first branch jumps
            // over the second to the call that both share.
            if (opCode == OpCodes.Br || opCode == OpCodes.Br_S)
            {
                index = code.FindIndex(instruction => instruction.Offset == next + operand);
                continue;
            }

            if (opCode == OpCodes.Call || opCode == OpCodes.Callvirt || opCode == OpCodes.Newobj)
            {
                if (Resolve(() => method.Module.ResolveMethod(operand, GenericsOf(method.DeclaringType), GenericsOf(method))) is not { } called)
                    return false;
                var parameters = called.GetParameters();
                // A constructor is not static, yet newobj takes no instance from the stack, so it
                // counts only its parameters.
                var hasThis = !called.IsStatic && opCode != OpCodes.Newobj ? 1 : 0;
                var taken = parameters.Length + hasThis;
                // The call takes the text itself. For a static call with 3 parameters and 1 value
                // above the text, the position is 3 - 1 - 1 - 0 = 1, the second parameter. A
                // result of -1 means that the text is the instance the method is called on.
                if (above < taken)
                    return taken - 1 - above - hasThis is var position and >= 0 && IsMarked(parameters[position]);
                // The call took only values above the text: subtract those and add 1 if it leaves
                // a result.
                above += (opCode == OpCodes.Newobj || called is MethodInfo { ReturnType: var returned } && returned != typeof(void) ? 1 : 0) - taken;
            }
            else if (opCode == OpCodes.Stfld || opCode == OpCodes.Stsfld)
            {
                // With nothing above it, the text is the value being stored.
                if (above == 0)
                    return Resolve(() => method.Module.ResolveField(operand, GenericsOf(method.DeclaringType), GenericsOf(method))) is { } field
                        && IsMarked(field);
                // Stfld takes an object and a value, stsfld just a value. Falling below 0 means
                // that the text was taken as the object.
                if ((above -= opCode == OpCodes.Stfld ? 2 : 1) < 0)
                    return false;
            }
            else if (opCode == OpCodes.Ret)
            {
                // A returned text counts only in the getter of a marked property; cutting the 4
                // characters of "get_" gives the property's name.
                return above == 0 && method is MethodInfo { IsSpecialName: true } getter && getter.Name.StartsWith("get_", StringComparison.Ordinal)
                    && getter.DeclaringType!.GetProperty(getter.Name[4..], Declared) is { } property && IsMarked(property);
            }
            else if (Popped(opCode) is not { } popped || popped > above
                || opCode.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch or FlowControl.Throw)
            {
                return false;
            }
            else
            {
                // An instruction that pops 2 and pushes 1 turns 2 values above the text into 1.
                above += Pushed(opCode) - popped;
            }

            index++;
        }

        return false;
    }

    static bool IsMarked(ParameterInfo parameter) => parameter.IsDefined(typeof(SoundKeyAttribute));

    /// <summary>
    /// With inherit, an override of a marked property counts as marked too.
    /// </summary>
    static bool IsMarked(MemberInfo member) => Attribute.IsDefined(member, typeof(SoundKeyAttribute), inherit: true);

    static T? Resolve<T>(Func<T?> resolve)
        where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or MissingMemberException or BadImageFormatException)
        {
            // A member that cannot be resolved counts as no sound key, so that one such reference
            // does not stop the whole scan.
            return null;
        }
    }

    static Type[]? GenericsOf(Type? type) => type is { IsGenericType: true } ? type.GetGenericArguments() : null;

    static Type[]? GenericsOf(MethodBase method) => method.IsGenericMethod ? method.GetGenericArguments() : null;

    /// <summary>
    /// Null stands for a number of values that the code alone does not tell, and makes ReachesKey
    /// give up.
    /// </summary>
    static int? Popped(OpCode code) => code.StackBehaviourPop switch
    {
        StackBehaviour.Pop0 => 0,
        StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
        StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8
            or StackBehaviour.Popi_popr4 or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1 or StackBehaviour.Popref_popi => 2,
        StackBehaviour.Popi_popi_popi or StackBehaviour.Popref_popi_popi or StackBehaviour.Popref_popi_popi8
            or StackBehaviour.Popref_popi_popr4 or StackBehaviour.Popref_popi_popr8 or StackBehaviour.Popref_popi_popref
            or StackBehaviour.Popref_popi_pop1 => 3,
        _ => null,
    };

    static int Pushed(OpCode code) => code.StackBehaviourPush switch
    {
        StackBehaviour.Push0 => 0,
        StackBehaviour.Push1_push1 => 2,
        _ => 1,
    };

    /// <summary>The method as it is written: a lambda or an iterator goes by the method that holds it.</summary>
    static string Describe(MethodBase method)
    {
        var type = method.DeclaringType!;
        // A lambda named like "<Open>b__0" gives "Open". An iterator's code sits in a method of a
        // class named like "<EndReason>d__1", so there the type's name is used. A getter loses its
        // prefix.
        var name = method.Name.StartsWith('<') ? method.Name[1..method.Name.IndexOf('>')]
            : type.Name.StartsWith('<') ? type.Name[1..type.Name.IndexOf('>')]
            : method.Name.Replace("get_", "", StringComparison.Ordinal);
        return $"{Outer(type).Name}.{name}";
    }

    static Type Outer(Type type)
    {
        // Climbs only out of generated types, so a nested type written by hand keeps its own name.
        while (type.DeclaringType is { } outer && type.IsDefined(typeof(CompilerGeneratedAttribute)))
            type = outer;
        return type;
    }

    static List<Instruction> Decode(byte[] il)
    {
        List<Instruction> code = [];
        for (var offset = 0; offset < il.Length;)
        {
            var start = offset;
            var value = (short)il[offset++];
            // The byte 0xFE announces a two-byte code: 0xFE then 0x01 gives 0xFE01, which is -511
            // as a short, the form in which the table holds it.
            if (value == 0xFE)
                value = (short)(0xFE00 | il[offset++]);
            var opCode = OpCodesByValue[value];
            var size = OperandSize(opCode.OperandType, il, offset);
            // A short jump is signed, so that the byte 0xFB means -5 and leads backwards. Of
            // operands longer than 4 bytes only the first 4 are kept, but size still skips them
            // whole.
            var operand = size switch
            {
                1 => opCode.OperandType == OperandType.ShortInlineBrTarget ? (sbyte)il[offset] : il[offset],
                2 => BitConverter.ToInt16(il, offset),
                >= 4 => BitConverter.ToInt32(il, offset),
                _ => 0,
            };
            offset += size;
            code.Add(new Instruction(start, opCode, operand, offset));
        }

        return code;
    }

    static int OperandSize(OperandType type, byte[] il, int offset) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, offset)),
        _ => 4,
    };

    /// <summary>An operand that is a branch counts from <see cref="Next"/>.</summary>
    readonly record struct Instruction(int Offset, OpCode OpCode, int Operand, int Next)
    {
        /// <summary>
        /// Leaves out Offset, which the record's own four-part version would include.
        /// </summary>
        public void Deconstruct(out OpCode opCode, out int operand, out int next) => (opCode, operand, next) = (OpCode, Operand, Next);
    }
}
