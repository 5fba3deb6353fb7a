using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// A block of rich text laid into a rect: alignment, line breaks, optional word wrap, outline
/// and shadow. The string is parsed only when it or the font size changes, and laid out again
/// only when the parse, the width (when wrapping) or the scale changes, so a steady text costs
/// no parsing and no allocation. <see cref="Text"/> draws one in a canvas; overlays use it directly.
/// </summary>
public sealed class TextBlock
{
    /// <summary>Runs that take the block's own colour are parsed with this marker, so a colour change needs no re-parse.</summary>
    private static readonly Color OwnColor = new(-1, -1, -1, -1);

    /// <summary>Line height as a multiple of the largest size on the line.</summary>
    private const float LineHeightFactor = 1.2f;

    private readonly RichText _rich = new();
    // The text is kept as a string, or as characters when set from a span (a number formatted
    // into a buffer); the string is made only if someone asks for it.
    private string? _value = "";
    private char[] _chars = [];
    private int _charCount;
    private float _fontSize = 32f;
    private bool _parsed;
    private Piece[] _pieces = new Piece[8];
    private Line[] _lines = new Line[4];
    private int _pieceCount;
    private int _lineCount;
    private int _laidOutParse = -1;
    private float _laidOutWidth;
    private float _laidOutScale;
    private IUiPainter? _laidOutWith;

    public TextBlock() { }

    /// <summary>A block with its text, size and placement set, as overlays declare their labels.</summary>
    public TextBlock(string value, float fontSize, TextAlignment alignment)
    {
        Value = value;
        FontSize = fontSize;
        Alignment = alignment;
    }

    /// <summary>A piece of one run on one drawn line; X is from the line's start.</summary>
    private readonly record struct Piece(int Start, int Length, float Size, Color Color, float X, float Width);

    /// <summary>Size is the largest (scaled) size on the line.</summary>
    private readonly record struct Line(int FirstPiece, int PieceCount, float Width, float Size);

    public string Value
    {
        get => _value ??= new string(_chars, 0, _charCount);
        set
        {
            value ??= "";
            if (_value == null ? value.AsSpan().SequenceEqual(Source) : value == _value)
            {
                _value = value;
                return;
            }
            _value = value;
            _parsed = false;
        }
    }

    /// <summary>Sets the text from characters without making a string: a counter that changes every frame stays free of garbage.</summary>
    public void SetValue(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Source)) return;
        if (_chars.Length < value.Length) _chars = new char[Math.Max(value.Length, Math.Max(16, _chars.Length * 2))];
        value.CopyTo(_chars);
        _charCount = value.Length;
        _value = null;
        _parsed = false;
    }

    private ReadOnlySpan<char> Source => _value != null ? _value : _chars.AsSpan(0, _charCount);

    /// <summary>Size of text without a size tag, in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (value == _fontSize) return;
            _fontSize = value;
            _parsed = false;
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Break lines between words to fit the rect's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Multiplies the line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Width of an outline around the letters, in canvas units; 0 = none.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.85f);

    /// <summary>Offset of a shadow under the letters; zero = none.</summary>
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>How many times the string has been parsed.</summary>
    internal int ParseCount { get; private set; }

    internal RichText Parsed
    {
        get
        {
            if (_parsed) return _rich;
            _rich.Parse(Source, _fontSize, OwnColor);
            _parsed = true;
            ParseCount++;
            return _rich;
        }
    }

    /// <summary>Draws into a rect; scale multiplies every size (a scaled parent).</summary>
    public void Draw(IUiPainter painter, in CanvasRect rect, Color color, float scale = 1f)
    {
        if (color.A <= 0) return;
        LayOut(painter, rect.Width, scale);
        if (ShadowOffset != Vector2.Zero)
            DrawPass(painter, rect, ShadowOffset * scale, ShadowColor.WithAlpha(ShadowColor.A * color.A), true, TextOutline.None);
        var outline = OutlineWidth > 0 ? new TextOutline(OutlineWidth * scale, OutlineColor.WithAlpha(OutlineColor.A * color.A)) : TextOutline.None;
        DrawPass(painter, rect, Vector2.Zero, color, false, outline);
    }

    /// <summary>The laid-out pieces once, moved by an offset; solid draws every piece in the given colour (a shadow).</summary>
    private void DrawPass(IUiPainter painter, in CanvasRect rect, Vector2 offset, Color color, bool solid, TextOutline outline)
    {
        var horizontal = (int)Alignment % 3 * 0.5f;
        var vertical = (int)Alignment / 3 * 0.5f;
        var lineFactor = LineHeightFactor * LineSpacing;
        var blockHeight = 0f;
        for (var i = 0; i < _lineCount; i++) blockHeight += _lines[i].Size * lineFactor;
        var top = rect.Y + (rect.Height - blockHeight) * vertical + offset.Y;
        for (var i = 0; i < _lineCount; i++)
        {
            var line = _lines[i];
            var height = line.Size * lineFactor;
            var x = rect.X + (rect.Width - line.Width) * horizontal + offset.X;
            // Letters of different sizes share a bottom edge, the line sits centred in its height.
            var bottom = top + (height + line.Size) * 0.5f;
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                var piece = _pieces[p];
                var c = solid ? color : piece.Color == OwnColor ? color : piece.Color.WithAlpha(piece.Color.A * color.A);
                painter.DrawText(_rich.Text.Slice(piece.Start, piece.Length), new Vector2(x + piece.X, bottom - piece.Size), piece.Size, c, outline);
            }
            top += height;
        }
    }

    private void LayOut(IUiPainter painter, float width, float scale)
    {
        var rich = Parsed;
        var keyWidth = Wrap ? width : -1f;
        if (_laidOutParse == ParseCount && _laidOutWidth == keyWidth && _laidOutScale == scale && _laidOutWith == painter) return;
        _laidOutParse = ParseCount;
        _laidOutWidth = keyWidth;
        _laidOutScale = scale;
        _laidOutWith = painter;
        _pieceCount = _lineCount = 0;
        var maxWidth = Wrap ? width : float.PositiveInfinity;
        for (var l = 0; l < rich.LineCount; l++)
        {
            var first = _pieceCount;
            var lineWidth = 0f;
            var lineSize = rich.Line(l).Size * scale;
            foreach (var run in rich.RunsOf(l))
            {
                var text = rich.TextOf(run);
                var size = run.Size * scale;
                var pos = 0;
                while (pos < text.Length)
                {
                    var end = WordEnd(text, pos);
                    var w = painter.MeasureText(text[pos..end], size);
                    if (lineWidth > 0 && lineWidth + w > maxWidth)
                    {
                        EndLine(first, lineWidth, lineSize);
                        first = _pieceCount;
                        lineWidth = 0;
                        lineSize = 0;
                        while (pos < end && text[pos] == ' ') pos++;
                        if (pos == end) continue;
                        w = painter.MeasureText(text[pos..end], size);
                    }
                    AddPiece(first, new Piece(run.Start + pos, end - pos, size, run.Color, lineWidth, w));
                    lineWidth += w;
                    lineSize = MathF.Max(lineSize, size);
                    pos = end;
                }
            }
            EndLine(first, lineWidth, lineSize);
        }
    }

    /// <summary>End of the word at pos, with the spaces before it: wrapping breaks only there.</summary>
    private static int WordEnd(ReadOnlySpan<char> text, int pos)
    {
        while (pos < text.Length && text[pos] == ' ') pos++;
        while (pos < text.Length && text[pos] != ' ') pos++;
        return pos;
    }

    private void AddPiece(int lineFirst, Piece piece)
    {
        if (_pieceCount > lineFirst)
        {
            ref var last = ref _pieces[_pieceCount - 1];
            if (last.Start + last.Length == piece.Start && last.Size == piece.Size && last.Color == piece.Color)
            {
                last = last with { Length = last.Length + piece.Length, Width = last.Width + piece.Width };
                return;
            }
        }
        if (_pieceCount == _pieces.Length) Array.Resize(ref _pieces, _pieces.Length * 2);
        _pieces[_pieceCount++] = piece;
    }

    private void EndLine(int first, float width, float size)
    {
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = new Line(first, _pieceCount - first, width, size);
    }
}
