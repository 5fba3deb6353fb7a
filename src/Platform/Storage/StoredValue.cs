namespace VoxelDash.Platform.Storage;

/// <summary>One setting's value: its kind and the payload of that kind.</summary>
internal readonly struct StoredValue : IEquatable<StoredValue>
{
    public readonly SettingKind Kind;
    public readonly int IntValue;
    public readonly float FloatValue;
    public readonly string? StringValue;

    private StoredValue(SettingKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    public static StoredValue OfInt(int value) => new(SettingKind.Int, value, 0f, null);
    public static StoredValue OfFloat(float value) => new(SettingKind.Float, 0, value, null);
    public static StoredValue OfString(string value) => new(SettingKind.String, 0, 0f, value);

    // Floats compare by bits, so NaN equals itself and -0 differs from +0: equal means "nothing to save".
    public bool Equals(StoredValue other) =>
        Kind == other.Kind
        && IntValue == other.IntValue
        && BitConverter.SingleToInt32Bits(FloatValue) == BitConverter.SingleToInt32Bits(other.FloatValue)
        && string.Equals(StringValue, other.StringValue, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is StoredValue other && Equals(other);

    public override int GetHashCode() =>
        HashCode.Combine(Kind, IntValue, BitConverter.SingleToInt32Bits(FloatValue), StringValue);
}
