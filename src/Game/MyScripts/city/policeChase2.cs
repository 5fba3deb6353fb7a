#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>The second police chase.</summary>
public sealed class policeChase2 : ChaseWreck
{
    public static policeChase2? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void CarDestroy2() => Wreck();
}
