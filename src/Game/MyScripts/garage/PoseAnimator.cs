using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Garage;

/// <summary>
/// Eases the standing driver figure from pose to pose. A gesture is held for its time, then the
/// figure eases back to its idle stance.
/// </summary>
public sealed class PoseAnimator : Component
{
    /// <summary>The posed parts, indexed by <see cref="DriverPart"/>.</summary>
    public Transform?[] parts = [];

    private Quaternion[] _from = [];
    private Quaternion[] _to = [];
    private float _blend = 1f, _blendSeconds, _held;

    /// <summary>The pose the figure is in or easing toward.</summary>
    public DriverPose? Current { get; private set; }

    protected override void Awake()
    {
        _from = new Quaternion[parts.Length];
        _to = new Quaternion[parts.Length];
        CrossFade(DriverPoses.Idle, 0f);
    }

    /// <summary>Eases to the named pose over the given seconds; an unknown name is ignored.</summary>
    public void CrossFade(string state, float seconds)
    {
        if (DriverPoses.Named(state) is not { } pose) return;
        for (var i = 0; i < parts.Length; i++)
        {
            _from[i] = parts[i]?.LocalRotation ?? Quaternion.Identity;
            _to[i] = pose.Rotations.TryGetValue((DriverPart)i, out var euler) ? Rotation.Euler(euler) : Quaternion.Identity;
        }
        Current = pose;
        _blendSeconds = seconds;
        _blend = seconds > 0f ? 0f : 1f;
        _held = 0f;
        if (_blend >= 1f) Apply(1f);
    }

    protected override void Update()
    {
        if (Current == null) return;
        if (_blend < 1f)
        {
            _blend = MathF.Min(1f, _blend + Time.DeltaTime / _blendSeconds);
            Apply(_blend * _blend * (3f - 2f * _blend));
            return;
        }
        if (Current.HoldSeconds <= 0f) return;
        _held += Time.DeltaTime;
        if (_held >= Current.HoldSeconds) CrossFade(DriverPoses.Idle, _blendSeconds > 0f ? _blendSeconds : animBikerMenu.FadeSeconds);
    }

    private void Apply(float t)
    {
        for (var i = 0; i < parts.Length; i++)
            if (parts[i] is { } part) part.LocalRotation = Quaternion.Slerp(_from[i], _to[i], t);
    }
}
