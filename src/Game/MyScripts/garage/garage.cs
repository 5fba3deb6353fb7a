using VoxelDash.Platform.Engine;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>The garage controller. Its behaviour arrives with the garage feature; for now it only answers the remote configuration's calls.</summary>
public sealed class garage : Component
{
    public static garage? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the menu's rate button (only while the garage is the active scene).</summary>
    public void Show_Rate_Button() { }

    /// <summary>Hides the menu's rate button (only while the garage is the active scene).</summary>
    public void Hide_Rate_Button() { }
}
