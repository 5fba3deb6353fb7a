using System.Globalization;

namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>
/// One configuration value: a bool, a 64-bit integer, a double or a string, and where it came from.
/// Reading it as another type gives that type's zero, except that numbers read as each other and
/// everything reads as text.
/// </summary>
public readonly struct RemoteConfigValue
{
    private readonly long _integer;
    private readonly double _double;
    private readonly string? _text;

    private RemoteConfigValue(RemoteValueKind kind, RemoteValueSource source, long integer, double number, string? text)
    {
        Kind = kind;
        Source = source;
        _integer = integer;
        _double = number;
        _text = text;
    }

    public RemoteValueKind Kind { get; }
    public RemoteValueSource Source { get; }

    public bool BooleanValue => Kind == RemoteValueKind.Bool && _integer != 0;

    /// <summary>An integer, or a double truncated toward zero.</summary>
    public long LongValue => Kind switch
    {
        RemoteValueKind.Integer => _integer,
        RemoteValueKind.Double => (long)_double,
        _ => 0,
    };

    public double DoubleValue => Kind switch
    {
        RemoteValueKind.Integer => _integer,
        RemoteValueKind.Double => _double,
        _ => 0,
    };

    public string StringValue => Kind switch
    {
        RemoteValueKind.Bool => BooleanValue ? "true" : "false",
        RemoteValueKind.Integer => _integer.ToString(CultureInfo.InvariantCulture),
        RemoteValueKind.Double => _double.ToString("R", CultureInfo.InvariantCulture),
        RemoteValueKind.String => _text!,
        _ => "",
    };

    public static RemoteConfigValue Static => default;

    public static RemoteConfigValue FromBool(bool value) => new(RemoteValueKind.Bool, RemoteValueSource.Remote, value ? 1 : 0, 0, null);
    public static RemoteConfigValue FromInteger(long value) => new(RemoteValueKind.Integer, RemoteValueSource.Remote, value, 0, null);
    public static RemoteConfigValue FromDouble(double value) => new(RemoteValueKind.Double, RemoteValueSource.Remote, 0, value, null);
    public static RemoteConfigValue FromString(string value) => new(RemoteValueKind.String, RemoteValueSource.Remote, 0, 0, value);
    internal static RemoteConfigValue Unsupported => new(RemoteValueKind.Unsupported, RemoteValueSource.Remote, 0, 0, null);

    /// <summary>A bool, int, long, float, double or string as a value.</summary>
    public static RemoteConfigValue From(object value) => value switch
    {
        bool b => FromBool(b),
        int i => FromInteger(i),
        long l => FromInteger(l),
        float f => FromDouble(f),
        double d => FromDouble(d),
        string s => FromString(s),
        _ => throw new ArgumentException($"a configuration value is a bool, a number or a string, not {value.GetType().Name}", nameof(value)),
    };

    internal RemoteConfigValue WithSource(RemoteValueSource source) => new(Kind, source, _integer, _double, _text);

    /// <summary>
    /// <paramref name="remote"/> as this value's kind, when it is one: a whole double counts as an
    /// integer and an integer as a double; nothing else converts.
    /// </summary>
    internal bool TryConform(RemoteConfigValue remote, out RemoteConfigValue conformed)
    {
        conformed = (Kind, remote.Kind) switch
        {
            _ when Kind == remote.Kind => remote,
            (RemoteValueKind.Double, RemoteValueKind.Integer) => FromDouble(remote._integer),
            (RemoteValueKind.Integer, RemoteValueKind.Double) when IsWhole(remote._double) => FromInteger((long)remote._double),
            _ => Static,
        };
        return conformed.Kind != RemoteValueKind.None;
    }

    private static bool IsWhole(double value) => Math.Floor(value) == value && value >= long.MinValue && value < long.MaxValue;

    public override string ToString() => $"{StringValue} ({Kind}, {Source})";
}
