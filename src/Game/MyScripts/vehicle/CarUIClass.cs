using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Vehicle;

/// <summary>The on-screen parts of the driving camera's interface.</summary>
public sealed class CarUIClass
{
    /// <summary>The speed label, number and unit on one line.</summary>
    public Text? speedText;
    /// <summary>The label's panel: one speed readout is on screen, so it shows only while the speedometer does not.</summary>
    public GameObject? speedPanel;
}
