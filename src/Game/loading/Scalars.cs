/*
 * Turns one piece of text into a value of the requested type. CanRead tells which types qualify,
 * and Read tries the special cases first and falls back on the type's own static Parse. Read must
 * be given a type that CanRead accepts, because that last step takes Parse for granted.
 */
using System.Globalization;
using System.Reflection;

namespace Tallowmere.Ravelstone.Loading;

/// <summary>Reads the types that are written as one piece of text.</summary>
static class Scalars
{
    public static bool CanRead(Type type) =>
        type == typeof(string) || type == typeof(Color) || type == typeof(Sprite) || type.IsEnum || TypeShape.Of(type).Parse is not null;

    /// <exception cref="FormatException">The text is no value of that type.</exception>
    public static object Read(string text, Type type)
    {
        if (type == typeof(string))
            return text;
        if (type == typeof(Color))
            return Color.Hex(text);
        if (type == typeof(Sprite))
            return Art.Exists(text) ? Art.Get(text) : throw new FormatException($"Unknown sprite \"{text}\".");
        if (type.IsEnum)
            return ReadEnum(text, type);
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadPrimitive(text, type);

        // DoNotWrapExceptions lets a FormatException from Parse reach the caller as itself, not
        // inside a TargetInvocationException.
        return TypeShape.Of(type).Parse!.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)!;
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so text that starts with a digit or a minus is refused
    /// first; "7" would otherwise pass as an undefined value. Empty text fails the same pattern.
    /// </summary>
    static object ReadEnum(string text, Type type) =>
        text is [not ('-' or (>= '0' and <= '9')), ..]
        && (Enum.TryParse(type, text, out var value) || Enum.TryParse(type, text, ignoreCase: true, out value))
            ? value
            : throw new FormatException($"\"{text}\" is not a {type.Name}: use one of {string.Join(", ", Enum.GetNames(type))}.");

    static object ReadPrimitive(string text, Type type)
    {
        // Text out of range, such as "300" for a byte, ends in the same FormatException as
        // malformed text.
        try
        {
            // A comma would pass as a thousands separator and turn "1,5" into 15.
            return text.Contains(',') ? throw new FormatException() : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            var wanted = type == typeof(bool) ? "true or false" : type == typeof(int) ? "a whole number" : "a number";
            throw new FormatException($"\"{text}\" is not {wanted}.");
        }
    }
}
