/*
 * Turns sign text into lit pixels, which RoadsideKit.Text draws as glowing boxes on a wall. Both
 * methods look characters up in one glyph table and step on by the glyph's width plus one column,
 * so Width measures the span that Each fills. RoadsideKit.Text calls Width first to centre the
 * line, then Each to place the boxes. A character without a glyph makes Each throw, while Width
 * counts it as an empty glyph and its gap.
 */
namespace VoxelDash.Game.Models.Roadside;

/// <summary>A blocky capital font five pixels tall for signs; a glyph is its rows from the top, '#' lit.</summary>
public static class PixelFont
{
    public const int Height = 5;

    /// <summary>
    /// Widths differ: '1' and the space take two columns, N four, M and W five, the rest three.
    /// Rows within a glyph must be equally long, because the advance is read from the top row.
    /// There is no lower case and no J, Q or Z.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = ["###", "#.#", "###", "#.#", "#.#"],
        ['B'] = ["##.", "#.#", "##.", "#.#", "##."],
        ['C'] = ["###", "#..", "#..", "#..", "###"],
        ['D'] = ["##.", "#.#", "#.#", "#.#", "##."],
        ['E'] = ["###", "#..", "##.", "#..", "###"],
        ['F'] = ["###", "#..", "##.", "#..", "#.."],
        ['G'] = ["###", "#..", "#.#", "#.#", "###"],
        ['H'] = ["#.#", "#.#", "###", "#.#", "#.#"],
        ['I'] = ["###", ".#.", ".#.", ".#.", "###"],
        ['K'] = ["#.#", "#.#", "##.", "#.#", "#.#"],
        ['L'] = ["#..", "#..", "#..", "#..", "###"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#...#", "#...#"],
        ['N'] = ["#..#", "##.#", "#.##", "#..#", "#..#"],
        ['O'] = ["###", "#.#", "#.#", "#.#", "###"],
        ['P'] = ["###", "#.#", "###", "#..", "#.."],
        ['R'] = ["###", "#.#", "##.", "#.#", "#.#"],
        ['S'] = ["###", "#..", "###", "..#", "###"],
        ['T'] = ["###", ".#.", ".#.", ".#.", ".#."],
        ['U'] = ["#.#", "#.#", "#.#", "#.#", "###"],
        ['V'] = ["#.#", "#.#", "#.#", "#.#", ".#."],
        ['W'] = ["#...#", "#...#", "#.#.#", "##.##", "#...#"],
        ['X'] = ["#.#", "#.#", ".#.", "#.#", "#.#"],
        ['Y'] = ["#.#", "#.#", ".#.", ".#.", ".#."],
        ['0'] = ["###", "#.#", "#.#", "#.#", "###"],
        ['1'] = [".#", "##", ".#", ".#", ".#"],
        ['2'] = ["###", "..#", "###", "#..", "###"],
        ['3'] = ["###", "..#", ".##", "..#", "###"],
        ['4'] = ["#.#", "#.#", "###", "..#", "..#"],
        ['5'] = ["###", "#..", "###", "..#", "###"],
        ['6'] = ["###", "#..", "###", "#.#", "###"],
        ['7'] = ["###", "..#", "..#", "..#", "..#"],
        ['8'] = ["###", "#.#", "###", "#.#", "###"],
        ['9'] = ["###", "#.#", "###", "..#", "###"],
        [' '] = ["..", "..", "..", "..", ".."],
    };

    /// <summary>Calls <paramref name="pixel"/> with (column, row from the bottom) for every lit pixel, a gap of one column between glyphs.</summary>
    public static void Each(string text, Action<int, int> pixel)
    {
        var column = 0;
        foreach (var ch in text)
        {
            // The throw comes when the character is reached, after the pixels of those before it
            // have been passed on.
            var glyph = Glyphs.TryGetValue(ch, out var g) ? g : throw new ArgumentException($"No glyph for '{ch}'.", nameof(text));
            for (var row = 0; row < Height; row++)
                for (var x = 0; x < glyph[row].Length; x++)
                    if (glyph[row][x] == '#') pixel(column + x, Height - 1 - row);
            column += glyph[0].Length + 1;
        }
    }

    /// <summary>Width in pixels, without the gap after the last glyph.</summary>
    public static int Width(string text)
    {
        // Starting at −1 cancels the gap after the last glyph: "EXIT" gives −1 + 4 × 4 = 15. Empty
        // text stays at −1 and is raised to 0.
        var width = -1;
        foreach (var ch in text) width += (Glyphs.TryGetValue(ch, out var g) ? g[0].Length : 0) + 1;
        return Math.Max(width, 0);
    }
}
