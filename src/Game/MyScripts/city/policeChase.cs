#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>The first police chase.</summary>
public sealed class policeChase : ChaseWreck
{
    public static policeChase? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void CarDestroy() => Wreck();
}
