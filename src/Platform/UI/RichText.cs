using System.Globalization;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// Parses the rich-text subset of the interface into lines of styled runs: &lt;size=N&gt;,
/// &lt;color=#RRGGBB[AA]&gt; or &lt;color=name&gt;, their closing tags (nested freely) and '\n'.
/// A tag left open lasts to the end; an unknown, malformed or unmatched tag stays as literal text.
/// One instance is kept per text element and re-parsed when the text changes; its buffers only
/// grow, so a changed text of similar shape parses without allocating.
/// </summary>
public sealed class RichText
{
    private const int InitialCapacity = 4;

    private RichTextRun[] _runs = new RichTextRun[InitialCapacity];
    private RichTextLine[] _lines = new RichTextLine[InitialCapacity];
    private float[] _sizes = new float[InitialCapacity];
    private Color[] _colors = new Color[InitialCapacity];
    private int _runCount;
    private int _lineCount;
    private int _sizeDepth;
    private int _colorDepth;
    private float _baseSize;
    private Color _baseColor;
    private int _lineFirstRun;
    private float _lineSize;

    private enum Tag { None, OpenSize, CloseSize, OpenColor, CloseColor }

    private char[] _text = new char[16];
    private int _textLength;

    /// <summary>The text last parsed (a copy, so the caller's buffer may change); runs index into it.</summary>
    public ReadOnlySpan<char> Text => _text.AsSpan(0, _textLength);

    public int LineCount => _lineCount;

    public RichTextLine Line(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_lineCount, nameof(index));
        return _lines[index];
    }

    public ReadOnlySpan<RichTextRun> RunsOf(int line)
    {
        var l = Line(line);
        return _runs.AsSpan(l.FirstRun, l.RunCount);
    }

    public ReadOnlySpan<char> TextOf(in RichTextRun run) => Text.Slice(run.Start, run.Length);

    /// <summary>Replaces the previous result. Every '\n' starts a line, so there is always at least one.</summary>
    public void Parse(ReadOnlySpan<char> source, float size, Color color)
    {
        Keep(source);
        _baseSize = size;
        _baseColor = color;
        _runCount = _lineCount = _sizeDepth = _colorDepth = 0;
        _lineFirstRun = 0;
        _lineSize = 0;

        var chars = Text;
        var runStart = 0;
        for (var p = 0; p < chars.Length; p++)
        {
            if (chars[p] == '\n')
            {
                AddRun(runStart, p > runStart && chars[p - 1] == '\r' ? p - 1 : p);
                EndLine();
                runStart = p + 1;
                continue;
            }
            if (chars[p] != '<') continue;
            var close = TagEnd(chars, p);
            if (close < 0) continue;
            var tag = ReadTag(chars.Slice(p + 1, close - p - 1), out var tagSize, out var tagColor);
            if (tag == Tag.None) continue;
            AddRun(runStart, p);
            Apply(tag, tagSize, tagColor);
            runStart = close + 1;
            p = close;
        }
        AddRun(runStart, chars.Length);
        EndLine();
    }

    private void Keep(ReadOnlySpan<char> source)
    {
        if (_text.Length < source.Length) _text = new char[Math.Max(source.Length, _text.Length * 2)];
        source.CopyTo(_text);
        _textLength = source.Length;
    }

    private float CurrentSize => _sizeDepth > 0 ? _sizes[_sizeDepth - 1] : _baseSize;

    private Color CurrentColor => _colorDepth > 0 ? _colors[_colorDepth - 1] : _baseColor;

    /// <summary>Index of the '>' closing a tag at <paramref name="open"/>, or -1 when a new '&lt;', a line end or the text's end comes first.</summary>
    private static int TagEnd(ReadOnlySpan<char> text, int open)
    {
        for (var p = open + 1; p < text.Length; p++)
            switch (text[p])
            {
                case '>': return p;
                case '<' or '\n': return -1;
            }
        return -1;
    }

    private Tag ReadTag(ReadOnlySpan<char> body, out float size, out Color color)
    {
        size = 0;
        color = default;
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase)) return _sizeDepth > 0 ? Tag.CloseSize : Tag.None;
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) return _colorDepth > 0 ? Tag.CloseColor : Tag.None;
        if (TryValue(body, "size=", out var value))
            return float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size) &&
                   size > 0 && float.IsFinite(size)
                ? Tag.OpenSize
                : Tag.None;
        if (TryValue(body, "color=", out value))
            return Color.TryParseHex(value, out color) || RichTextColors.TryGet(value, out color) ? Tag.OpenColor : Tag.None;
        return Tag.None;
    }

    private static bool TryValue(ReadOnlySpan<char> body, string prefix, out ReadOnlySpan<char> value)
    {
        var matches = body.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        value = matches ? body[prefix.Length..] : default;
        return matches;
    }

    private void Apply(Tag tag, float size, Color color)
    {
        switch (tag)
        {
            case Tag.OpenSize:
                Push(ref _sizes, ref _sizeDepth, size);
                break;
            case Tag.CloseSize:
                _sizeDepth--;
                break;
            case Tag.OpenColor:
                Push(ref _colors, ref _colorDepth, color);
                break;
            case Tag.CloseColor:
                _colorDepth--;
                break;
        }
    }

    private void AddRun(int start, int end)
    {
        if (end <= start) return;
        Push(ref _runs, ref _runCount, new RichTextRun(start, end - start, CurrentSize, CurrentColor));
        _lineSize = Math.Max(_lineSize, CurrentSize);
    }

    private void EndLine()
    {
        var count = _runCount - _lineFirstRun;
        Push(ref _lines, ref _lineCount, new RichTextLine(_lineFirstRun, count, count > 0 ? _lineSize : CurrentSize));
        _lineFirstRun = _runCount;
        _lineSize = 0;
    }

    private static void Push<T>(ref T[] items, ref int count, T item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }
}
