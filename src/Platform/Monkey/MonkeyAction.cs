/*
 * Describes one action of a monkey run, and its `ToString` gives the line the journal keeps, for
 * example "frame 120 t=2.000 ClickButton Menu/Play at 640,360 for 2 frames".
 */
using System.Globalization;
using System.Numerics;

namespace VoxelDash.Platform.Monkey;

/// <summary>One action of the monkey, as logged: when, what, where (window pixels) and for how many frames.</summary>
public readonly record struct MonkeyAction(long Frame, double Time, MonkeyActionKind Kind, string Target, Vector2 At, Vector2 To, int Frames)
{
    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        var text = string.Create(c, $"frame {Frame} t={Time:0.000} {Kind} {Target}");
        // `At` isn't always a pixel position: `PadStick` stores the stick's axes there and
        // `Resize` the new width and height.
        if (Kind is MonkeyActionKind.ClickButton or MonkeyActionKind.HoldButton or MonkeyActionKind.DragButton or MonkeyActionKind.ClickAnywhere or MonkeyActionKind.PadStick or MonkeyActionKind.Resize)
            text += string.Create(c, $" at {At.X:0.#},{At.Y:0.#}");
        if (Kind == MonkeyActionKind.DragButton) text += string.Create(c, $" to {To.X:0.#},{To.Y:0.#}");
        return text + string.Create(c, $" for {Frames} frames");
    }
}
