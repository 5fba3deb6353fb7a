namespace VoxelDash.Platform.Physics;

/// <summary>A set of layers (0 to 31) as bits: layer n is bit 1 &lt;&lt; n. Converts to and from int.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int Everything = -1;
    public const int Nothing = 0;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of exactly these layers.</summary>
    public static LayerMask Of(params int[] layers)
    {
        var value = 0;
        foreach (var layer in layers)
        {
            if ((uint)layer >= CollisionFilter.LayerCount) throw new ArgumentOutOfRangeException(nameof(layers), layer, "layers are 0 to 31");
            value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    public bool Contains(int layer) => (uint)layer < CollisionFilter.LayerCount && (Value & (1 << layer)) != 0;
}
