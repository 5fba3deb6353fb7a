using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// The car as it is seen from a view that rides on or in it. Its voxel body is solid, so from the
/// seat it would fill the screen: such a view draws the body cut off just under the eye (hood,
/// dash and door tops stay; roof, pillars and glass go) and leaves out the parts fitted on top
/// (roof, blower, spoiler) and the driver, whose head the seat's eye sits in. The cut follows
/// the paint the body has.
/// </summary>
public sealed class CockpitCutaway : Component
{
    public MeshRenderer? body;
    /// <summary>Parts fitted on the body, left out while a riding view is on.</summary>
    public MeshRenderer?[] parts = [];
    /// <summary>The driver figure's root.</summary>
    public Transform? driver;

    // Cuts are made the first time a view needs them, one per painted model and cut row.
    private readonly Dictionary<(VoxelModel, int), VoxelModel> _cuts = new();
    private readonly List<MeshRenderer> _hidden = new();
    private VoxelModel? _whole;
    private bool _cut;

    protected override void Awake()
    {
        driver?.GameObject.GetComponentsInChildren(_hidden);
        foreach (var part in parts)
            if (part != null) _hidden.Add(part);
    }

    /// <summary>Draws the car without what reaches above <paramref name="height"/> over its origin (metres).</summary>
    public void CutAt(float height)
    {
        if (!_cut) _whole = body?.Model;
        _cut = true;
        if (body != null && _whole != null) body.Model = Cut(_whole, height);
        foreach (var piece in _hidden) piece.Enabled = false;
    }

    /// <summary>Draws the whole car again.</summary>
    public void Whole()
    {
        if (!_cut) return;
        _cut = false;
        if (body != null) body.Model = _whole;
        foreach (var piece in _hidden) piece.Enabled = true;
    }

    private VoxelModel Cut(VoxelModel whole, float height)
    {
        var row = VoxelRecolor.FirstRowAbove(whole, height);
        if (!_cuts.TryGetValue((whole, row), out var cut)) _cuts[(whole, row)] = cut = VoxelRecolor.Below(whole, height);
        return cut;
    }
}
