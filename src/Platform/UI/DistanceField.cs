namespace VoxelDash.Platform.UI;

/// <summary>
/// Signed distances from each pixel of a shape mask to the shape's edge, in pixels: negative
/// inside, positive outside, about zero on the edge. Exact Euclidean distances in linear time
/// (the lower envelope of parabolas, one row or column at a time). Buffers are reused between shapes.
/// </summary>
internal sealed class DistanceField
{
    /// <summary>Stands for "no feature pixel": large enough, yet far from overflowing when squared sums are formed.</summary>
    private const float Far = 1e12f;

    private bool[] _inside = [];
    private float[] _toInside = [];
    private float[] _toOutside = [];
    private float[] _result = [];
    private float[] _line = [];
    private float[] _lineOut = [];
    private float[] _bounds = [];
    private int[] _parabolas = [];
    private int _width;
    private int _height;

    /// <summary>Starts a shape of the given size; fill the returned mask (row by row) with which pixels are inside.</summary>
    public bool[] Begin(int width, int height)
    {
        _width = width;
        _height = height;
        var n = width * height;
        if (_inside.Length < n)
        {
            _inside = new bool[n];
            _toInside = new float[n];
            _toOutside = new float[n];
            _result = new float[n];
        }
        var longest = Math.Max(width, height);
        if (_line.Length < longest)
        {
            _line = new float[longest];
            _lineOut = new float[longest];
            _bounds = new float[longest + 1];
            _parabolas = new int[longest];
        }
        Array.Clear(_inside, 0, n);
        return _inside;
    }

    /// <summary>The signed distance of each pixel of the mask given to <see cref="Begin"/>, row by row.</summary>
    public float[] Compute()
    {
        var n = _width * _height;
        for (var i = 0; i < n; i++)
        {
            _toInside[i] = _inside[i] ? 0f : Far;
            _toOutside[i] = _inside[i] ? Far : 0f;
        }
        SquaredDistances(_toInside);
        SquaredDistances(_toOutside);
        // Pixel centres lie half a pixel from an edge between an inside and an outside pixel.
        for (var i = 0; i < n; i++)
            _result[i] = _inside[i] ? 0.5f - MathF.Sqrt(_toOutside[i]) : MathF.Sqrt(_toInside[i]) - 0.5f;
        return _result;
    }

    /// <summary>Turns 0 at feature pixels and <see cref="Far"/> elsewhere into squared distances to the nearest feature.</summary>
    private void SquaredDistances(float[] grid)
    {
        for (var x = 0; x < _width; x++) Pass(grid, x, _width, _height);
        for (var y = 0; y < _height; y++) Pass(grid, y * _width, 1, _width);
    }

    /// <summary>One row or column: start index, step between its pixels, length.</summary>
    private void Pass(float[] grid, int start, int step, int length)
    {
        for (var i = 0; i < length; i++) _line[i] = grid[start + i * step];
        Envelope(length);
        for (var i = 0; i < length; i++) grid[start + i * step] = _lineOut[i];
    }

    /// <summary>d(q) = min over p of (q − p)² + f(p), for f in the line buffer.</summary>
    private void Envelope(int length)
    {
        var f = _line;
        var v = _parabolas;
        var z = _bounds;
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < length; q++)
        {
            var s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < length; q++)
        {
            while (z[k + 1] < q) k++;
            var d = q - v[k];
            _lineOut[q] = d * d + f[v[k]];
        }
    }

    /// <summary>Where the parabolas rooted at q and p cross.</summary>
    private static float Intersection(float[] f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));
}
