namespace Runtime.Core;

/// <summary>
/// A number that a text counts by, already written out: a message chooses its plural form by the value and shows the
/// text, so that "1.5K" reads as many where 1 reads as one.
/// </summary>
public readonly record struct Count(double Value, string Text) : IConvertible, IFormattable
{
    /// <summary>A count of an amount, shown by its short text.</summary>
    public static Count Of(long amount) => new(amount, amount.GetFormatNumber());

    public override string ToString() => Text;

    public string ToString(string? format, IFormatProvider? formatProvider) => Text;

    public string ToString(IFormatProvider? provider) => Text;

    public TypeCode GetTypeCode() => TypeCode.Double;

    public double ToDouble(IFormatProvider? provider) => Value;

    public decimal ToDecimal(IFormatProvider? provider) => (decimal)Value;

    public float ToSingle(IFormatProvider? provider) => (float)Value;

    public long ToInt64(IFormatProvider? provider) => (long)Value;

    public int ToInt32(IFormatProvider? provider) => (int)Value;

    public bool ToBoolean(IFormatProvider? provider) => throw Unsupported();

    public byte ToByte(IFormatProvider? provider) => throw Unsupported();

    public char ToChar(IFormatProvider? provider) => throw Unsupported();

    public DateTime ToDateTime(IFormatProvider? provider) => throw Unsupported();

    public short ToInt16(IFormatProvider? provider) => throw Unsupported();

    public sbyte ToSByte(IFormatProvider? provider) => throw Unsupported();

    public object ToType(Type conversionType, IFormatProvider? provider) =>
        conversionType == typeof(double) ? Value
        : conversionType == typeof(string) ? Text
        : throw Unsupported();

    public ushort ToUInt16(IFormatProvider? provider) => throw Unsupported();

    public uint ToUInt32(IFormatProvider? provider) => throw Unsupported();

    public ulong ToUInt64(IFormatProvider? provider) => throw Unsupported();

    private static InvalidCastException Unsupported() => new("A count converts only to a number or its text.");
}
