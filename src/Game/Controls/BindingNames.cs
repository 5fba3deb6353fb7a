using System.Text;

namespace VoxelDash.Game.Controls;

/// <summary>Keys and pad buttons as the player reads them: "LEFT SHIFT / RIGHT SHIFT", "DPAD UP".</summary>
public static class BindingNames
{
    public const string Unbound = "—";

    public static string Of<T>(List<T> values) where T : struct, Enum
    {
        if (values.Count == 0) return Unbound;
        var text = new StringBuilder();
        for (var i = 0; i < values.Count; i++)
        {
            if (i > 0) text.Append(" / ");
            Spaced(text, values[i].ToString());
        }
        return text.ToString().ToUpperInvariant();
    }

    /// <summary>A space before each capital that follows a small letter or digit: "LeftShift" reads "Left Shift".</summary>
    private static void Spaced(StringBuilder text, string name)
    {
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) text.Append(' ');
            text.Append(name[i]);
        }
    }
}
