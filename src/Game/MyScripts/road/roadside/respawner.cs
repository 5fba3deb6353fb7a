using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Road;

/// <summary>A trigger that starts the scene over as soon as anything enters it: a car that fell out of the world.</summary>
public sealed class respawner : Component
{
    /// <summary>The reload was asked for; several bodies entering at once ask once.</summary>
    public bool reloading;

    protected override void Awake() => reloading = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (reloading) return;
        reloading = true;
        SceneLoader.ReloadActiveScene();
    }
}
