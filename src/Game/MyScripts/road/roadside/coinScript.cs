using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Road;

/// <summary>A road coin: it spins, and the player's car driving through it takes it for the run's coin points.</summary>
public sealed class coinScript : Component
{
    public const float TurnDegreesPerSecond = 75f;

    /// <summary>The coin was taken.</summary>
    public bool doOnce;

    protected override void Awake() => doOnce = false;

    protected override void Update() => Transform.Rotate(new Vector3(0f, TurnDegreesPerSecond * Time.DeltaTime, 0f), inWorldSpace: true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (doOnce || !other.CompareTag(SceneContract.CarTag)) return;
        doOnce = true;
        Manager.Instance?.AddPoints_Coins();
        // The spinning part may sit below the copy the spawner placed; the whole coin goes.
        Destroy(Transform.Root.GameObject);
    }
}
