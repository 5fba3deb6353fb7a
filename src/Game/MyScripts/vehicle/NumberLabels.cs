using System.Globalization;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// Whole numbers with a fixed suffix, made once per number and kept, so a speed label that
/// keeps changing builds no strings while driving.
/// </summary>
public sealed class NumberLabels(string suffix)
{
    /// <summary>Numbers from 0 up to this are kept; others are made each time they are asked for.</summary>
    public const int Kept = 1000;

    private readonly string?[] _labels = new string?[Kept];

    public string Suffix { get; } = suffix;

    public string Of(int number)
    {
        if ((uint)number >= Kept) return Make(number);
        return _labels[number] ??= Make(number);
    }

    private string Make(int number) => number.ToString(CultureInfo.InvariantCulture) + Suffix;
}
