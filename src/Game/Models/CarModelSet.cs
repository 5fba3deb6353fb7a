using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Models;

/// <summary>
/// Everything one player car is drawn from. Car space: origin on the ground under the car's
/// centre, +Z forward, +X to the car's right, +Y up, metres. Every model here is placed with its
/// origin at the given position (parts and the body at the car's origin).
/// </summary>
public sealed record CarModelSet
{
    /// <summary>The car index shared by the stored selection and every per-car table.</summary>
    public required int Index { get; init; }

    /// <summary>The name under which the scenes find the car object.</summary>
    public required string ObjectName { get; init; }

    public required VoxelModel Body { get; init; }

    /// <summary>The colour of every paintable voxel of the body and the parts (see <see cref="CarPaint"/>).</summary>
    public required Color32 PaintColor { get; init; }

    /// <summary>The paint the car wears with no colour chosen; null for a car that cannot be painted.</summary>
    public BodyColor? DefaultColor { get; init; }

    /// <summary>One wheel, shared by all four: origin at its centre, axle along X, both faces alike.</summary>
    public required VoxelModel Wheel { get; init; }

    /// <summary>The same wheel with gold rims.</summary>
    public required VoxelModel GoldRimWheel { get; init; }

    public required float WheelRadius { get; init; }

    public required WheelLayout Wheels { get; init; }

    /// <summary>Where a spare wheel (the same wheel model) is carried, when the car has one.</summary>
    public LocalPose? SpareWheel { get; init; }

    public required VoxelModel SteeringWheel { get; init; }

    /// <summary>Seat, steering-wheel pose and the driver's pin targets.</summary>
    public required DriverCabin Cabin { get; init; }

    public required IReadOnlyList<LightBox> HeadLights { get; init; }
    public required IReadOnlyList<LightBox> BrakeLights { get; init; }
    public required IReadOnlyList<LightBox> ReverseLights { get; init; }

    /// <summary>The light bar's red and blue lamps; empty for a car without one.</summary>
    public IReadOnlyList<LightBox> SirenLights { get; init; } = [];

    /// <summary>The nitro flame emitters in emitter order (the first is the main exhaust).</summary>
    public required IReadOnlyList<NitroEmitter> NitroEmitters { get; init; }

    /// <summary>The parts the player can fit or remove.</summary>
    public IReadOnlyList<CarPart> Parts { get; init; } = [];

    /// <summary>The box around every voxel of the body and its parts: the body collider.</summary>
    public required Bounds Collider { get; init; }
}
