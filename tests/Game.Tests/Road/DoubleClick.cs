using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>An impatient player's double click: press and release twice, a frame each.</summary>
internal static class DoubleClick
{
    public static void At(GameHost host, Vector2 at)
    {
        for (var click = 0; click < 2; click++)
        {
            UiInput.SetPointer(at, true);
            host.RunFrame();
            UiInput.SetPointer(at, false);
            host.RunFrame();
        }
    }
}
