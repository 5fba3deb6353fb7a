using Raylib_cs;

namespace VoxelDash.Platform.UI;

/// <summary>Feeds the window's mouse and size to the interface in windowed runs.</summary>
internal static class RaylibPointer
{
    public static void Report(bool mouse)
    {
        UiScreen.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (mouse) UiInput.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
    }
}
