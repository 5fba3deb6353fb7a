using System.Globalization;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// Whole numbers with a fixed suffix, all made up front, so a speed label that keeps changing
/// builds no strings while driving.
/// </summary>
public sealed class NumberLabels
{
    /// <summary>Numbers from 0 below this are kept (well past any car's top speed); others are made when asked for.</summary>
    public const int Kept = 500;

    private readonly string[] _labels = new string[Kept];

    public NumberLabels(string suffix)
    {
        Suffix = suffix;
        for (var i = 0; i < Kept; i++) _labels[i] = Make(i);
    }

    public string Suffix { get; }

    public string Of(int number) => (uint)number < Kept ? _labels[number] : Make(number);

    private string Make(int number) => number.ToString(CultureInfo.InvariantCulture) + Suffix;
}
