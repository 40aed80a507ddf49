/*
 * Converts one JSON token into one scalar value, as the leaf step of RecordReader.Read. The four
 * entry points settle null first. Whole numbers then pass through a BigInteger and reals through a
 * double, and are narrowed to the member's type only at the end. The private helpers return null
 * for a usable kind of token whose value does not fit, and their callers turn that into a
 * JsonRecordException.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Platform.Json;

/// <summary>
/// Reads one JSON value into a text, number or bool member. Null and missing give "", 0 or
/// false; numbers may come as text and text members take numbers and booleans. Anything else
/// throws <see cref="JsonRecordException"/> naming the kinds, never the value.
/// </summary>
internal static class JsonScalars
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string ToText(JToken? token)
    {
        if (JsonKinds.IsNull(token)) return "";
        // Objects and arrays are not JValue, so they reach the exception instead of becoming JSON
        // text.
        if (token is JValue value) return JsonTokenExtensions.ScalarText(value);
        throw JsonRecordException.Expected("text", token);
    }

    public static bool ToBoolean(JToken? token)
    {
        if (JsonKinds.IsNull(token)) return false;
        if (token!.Type == JTokenType.Boolean) return (bool)token;
        // JSON numbers are refused here, so 1 does not count as true.
        if (token.Type != JTokenType.String) throw JsonRecordException.Expected("true or false", token);
        var text = ((string)token!).Trim();
        if (text.Length == 0) return false;
        if (bool.TryParse(text, out var flag)) return flag;
        throw new JsonRecordException("expected true or false, got other text");
    }

    /// <summary>A whole number in the range of <paramref name="type"/> (any integral type).</summary>
    public static object ToInteger(Type type, JToken? token)
    {
        var whole = JsonKinds.IsNull(token) ? BigInteger.Zero : Whole(token!, type);
        try
        {
            // The BigInteger casts throw OverflowException when out of range, so 300 for a byte is
            // reported, not wrapped. The cast to object keeps each result boxed as its exact type,
            // which the non-generic Add in RecordReader.ReadList needs. The last arm serves ulong,
            // the one integral type left.
            return Type.GetTypeCode(type) switch
            {
                TypeCode.SByte => (sbyte)whole,
                TypeCode.Byte => (byte)whole,
                TypeCode.Int16 => (short)whole,
                TypeCode.UInt16 => (ushort)whole,
                TypeCode.Int32 => (int)whole,
                TypeCode.UInt32 => (uint)whole,
                TypeCode.Int64 => (long)whole,
                _ => (object)(ulong)whole,
            };
        }
        catch (OverflowException)
        {
            throw new JsonRecordException($"number out of range for {type.Name}");
        }
    }

    /// <summary>A finite float or double.</summary>
    public static object ToReal(Type type, JToken? token)
    {
        var real = JsonKinds.IsNull(token) ? 0d : Real(token!, type);
        if (type == typeof(double)) return real;
        // Narrowing does not throw: 1e39 becomes infinity as a float and is refused below, though
        // it is fine as a double.
        var single = (float)real;
        if (float.IsInfinity(single)) throw new JsonRecordException($"number out of range for {type.Name}");
        return single;
    }

    private static BigInteger Whole(JToken token, Type type)
    {
        BigInteger? whole = token.Type switch
        {
            JTokenType.Integer => ((JValue)token).Value switch
            {
                BigInteger big => big,
                var small => new BigInteger(Convert.ToDecimal(small, Invariant)),
            },
            JTokenType.Float => WholeOf(Convert.ToDouble(((JValue)token).Value, Invariant)),
            JTokenType.String => ParseWhole((string)token!),
            _ => throw JsonRecordException.Expected($"a whole number for {type.Name}", token),
        };
        // Null means the kind was right but the value was not whole, as with 1.5; wrong kinds have
        // already thrown in the switch.
        return whole ?? throw new JsonRecordException($"expected a whole number for {type.Name}, got {JsonKinds.Describe(token)} that is not one");
    }

    /// <summary>
    /// Finiteness is tested first because infinity equals its own floor and BigInteger cannot hold
    /// it; 3.0 gives 3, 3.5 gives null.
    /// </summary>
    private static BigInteger? WholeOf(double real) =>
        double.IsFinite(real) && Math.Floor(real) == real ? new BigInteger(real) : null;

    private static BigInteger? ParseWhole(string text)
    {
        text = text.Trim();
        if (text.Length == 0) return BigInteger.Zero;
        // Plain digits go first and keep any length exactly; the decimal fallback below takes
        // "12.0" as 12 and "1e3" as 1000, but not "12.5".
        if (BigInteger.TryParse(text, NumberStyles.Integer, Invariant, out var whole)) return whole;
        if (decimal.TryParse(text, NumberStyles.Float, Invariant, out var real) && decimal.Truncate(real) == real)
            return new BigInteger(real);
        return null;
    }

    private static double Real(JToken token, Type type)
    {
        double? real = token.Type switch
        {
            JTokenType.Integer or JTokenType.Float => ((JValue)token).Value switch
            {
                BigInteger big => (double)big,
                var number => Convert.ToDouble(number, Invariant),
            },
            JTokenType.String => ParseReal((string)token!),
            _ => throw JsonRecordException.Expected($"a number for {type.Name}", token),
        };
        // Also stops text such as "NaN", which double.TryParse accepts, and a BigInteger too large
        // for a double.
        if (real is { } finite && double.IsFinite(finite)) return finite;
        throw new JsonRecordException($"expected a finite number for {type.Name}, got {JsonKinds.Describe(token)} that is not one");
    }

    private static double? ParseReal(string text)
    {
        text = text.Trim();
        if (text.Length == 0) return 0d;
        return double.TryParse(text, NumberStyles.Float, Invariant, out var real) ? real : null;
    }
}
