using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Paths;

/// <summary>
/// Moves its object along a chain of <see cref="PathNode"/>s, each leg at the speed of the node it
/// leaves. The nodes' world positions are read when the follower starts and again on
/// <see cref="RecalculatePath"/>, never per frame: whoever moves the nodes (a world shift moving
/// the whole structure) tells the follower, which keeps its place along the leg it is on.
/// </summary>
public sealed class PathFollower : Component
{
    private static readonly List<PathFollower> Found = new();

    // Sized once per node count; a pooled copy handed out again keeps them.
    [KeepWhenReused] private Vector3[] _points = [];
    [KeepWhenReused] private float[] _speeds = [];
    [KeepWhenReused] private float[] _waits = [];
    /// <summary>Distance covered on the current leg.</summary>
    private float _travelled;
    private float _waitLeft;
    /// <summary>Some leg is longer than zero; a path of one point has nowhere to go.</summary>
    private bool _hasLength;

    /// <summary>The nodes in travel order.</summary>
    public List<PathNode> Nodes { get; } = new();

    /// <summary>After the last node the follower goes on to the first; otherwise it stops at the last.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>The object turns to face along the leg it travels (a train, a plane); otherwise its rotation is left alone.</summary>
    public bool FaceAlongPath { get; set; }

    /// <summary>The node the follower last reached: the start of the leg it is on.</summary>
    public int CurrentNode { get; private set; }

    /// <summary>The last node of a path that does not loop has been reached.</summary>
    public bool Finished { get; private set; }

    /// <summary>Tells every follower in the hierarchy under <paramref name="root"/> that its nodes have moved.</summary>
    public static void BroadcastRecalculatePath(GameObject root)
    {
        root.GetComponentsInChildren(Found, includeInactive: true);
        foreach (var follower in Found) follower.RecalculatePath();
        Found.Clear();
    }

    protected internal override void Start()
    {
        CurrentNode = 0;
        Finished = false;
        _travelled = 0f;
        RecalculatePath();
        _waitLeft = _waits.Length > 0 ? _waits[0] : 0f;
    }

    protected internal override void Update()
    {
        if (!_hasLength) return;
        var time = Time.DeltaTime;
        while (time > 0f && !Finished)
        {
            if (_waitLeft > 0f)
            {
                var waited = MathF.Min(_waitLeft, time);
                _waitLeft -= waited;
                time -= waited;
                continue;
            }
            var speed = _speeds[CurrentNode];
            if (speed <= 0f) break;
            var toGo = LegLength() - _travelled;
            if (toGo > speed * time)
            {
                _travelled += speed * time;
                break;
            }
            time -= toGo / speed;
            Arrive(NextNode());
        }
        Place();
    }

    /// <summary>Reads the nodes' positions again; the follower keeps its node and its distance along the leg.</summary>
    public void RecalculatePath()
    {
        var count = Nodes.Count;
        if (_points.Length != count)
        {
            _points = new Vector3[count];
            _speeds = new float[count];
            _waits = new float[count];
        }
        for (var i = 0; i < count; i++)
        {
            _points[i] = Nodes[i].Transform.Position;
            _speeds[i] = Nodes[i].Speed;
            _waits[i] = Nodes[i].Wait;
        }
        _hasLength = false;
        for (var i = 0; i + 1 < count; i++) _hasLength |= _points[i] != _points[i + 1];
        if (count == 0) return;
        CurrentNode = Math.Min(CurrentNode, count - 1);
        _travelled = Math.Min(_travelled, LegLength());
        Place();
    }

    private int NextNode() => CurrentNode + 1 < _points.Length ? CurrentNode + 1 : Loop ? 0 : CurrentNode;

    private float LegLength() => Vector3.Distance(_points[CurrentNode], _points[NextNode()]);

    private void Arrive(int node)
    {
        CurrentNode = node;
        _travelled = 0f;
        _waitLeft = _waits[node];
        if (!Loop && node == _points.Length - 1) Finished = true;
    }

    private void Place()
    {
        var from = _points[CurrentNode];
        var leg = LegLength();
        Transform.Position = leg > 0f ? Vector3.Lerp(from, _points[NextNode()], _travelled / leg) : from;
        if (FaceAlongPath && leg > 0f) Transform.Rotation = Rotation.LookRotation((_points[NextNode()] - from) / leg);
    }
}
