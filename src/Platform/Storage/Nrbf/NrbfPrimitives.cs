namespace Platform.Storage.Nrbf;

/// <summary>Maps between <see cref="NrbfPrimitive"/> and the CLR values that stand for it in the model.</summary>
internal static class NrbfPrimitives
{
    /// <summary>The primitive that <paramref name="value"/> is, or null when it is none (strings included).</summary>
    public static NrbfPrimitive? Of(object? value) => value switch
    {
        bool => NrbfPrimitive.Boolean,
        byte => NrbfPrimitive.Byte,
        sbyte => NrbfPrimitive.SByte,
        char => NrbfPrimitive.Char,
        short => NrbfPrimitive.Int16,
        ushort => NrbfPrimitive.UInt16,
        int => NrbfPrimitive.Int32,
        uint => NrbfPrimitive.UInt32,
        long => NrbfPrimitive.Int64,
        ulong => NrbfPrimitive.UInt64,
        float => NrbfPrimitive.Single,
        double => NrbfPrimitive.Double,
        decimal => NrbfPrimitive.Decimal,
        _ => null,
    };

    public static bool IsDefined(NrbfPrimitive primitive) => Enum.IsDefined(primitive);

    /// <summary>The CLR name of the type, as the system library names it in type names.</summary>
    public static string SystemName(NrbfPrimitive primitive) => "System." + primitive;

    /// <summary>The zero value, which fills the unused slots of a primitive list's item array.</summary>
    public static object Default(NrbfPrimitive primitive) => primitive switch
    {
        NrbfPrimitive.Boolean => false,
        NrbfPrimitive.Byte => (byte)0,
        NrbfPrimitive.SByte => (sbyte)0,
        NrbfPrimitive.Char => '\0',
        NrbfPrimitive.Int16 => (short)0,
        NrbfPrimitive.UInt16 => (ushort)0,
        NrbfPrimitive.Int32 => 0,
        NrbfPrimitive.UInt32 => 0u,
        NrbfPrimitive.Int64 => 0L,
        NrbfPrimitive.UInt64 => 0UL,
        NrbfPrimitive.Single => 0f,
        NrbfPrimitive.Double => 0d,
        _ => 0m,
    };
}
