using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Vehicle;

/// <summary>The on-screen parts of the driving camera's interface.</summary>
public sealed class CarUIClass
{
    /// <summary>The speed label, number and unit on one line.</summary>
    public Text? speedText;
}
