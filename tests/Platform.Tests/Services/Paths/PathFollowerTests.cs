/*
 * Checks how a PathFollower moves along its PathNodes, with distances simple enough to work out by
 * hand. Open builds the track, the rider and its nodes and runs one frame; At then runs frames up
 * to a given second since the scene opened, so the times within a test are absolute and must rise.
 * X reads the rider's world position, not its place under the track.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Paths;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Services.Paths;

/// <summary>A follower on a path of nodes under one parent, headless at 50 frames a second.</summary>
public sealed class PathFollowerTests : IDisposable
{
    /// <summary>
    /// Seconds per frame. At rounds to whole frames, so times passed to it should be multiples of
    /// this.
    /// </summary>
    private const float Step = 0.02f;

    private GameHost? _host;
    private PathFollower _follower = null!;
    private GameObject _track = null!;

    public void Dispose() => _host?.Dispose();

    /// <summary>A follower on nodes at the given points (x, speed, wait) along x, all under one track object.</summary>
    private void Open(bool loop, params (float X, float Speed, float Wait)[] nodes)
    {
        _host = TestHost.Create(_ =>
        {
            _track = new GameObject("Track");
            var rider = new GameObject("Rider");
            rider.Transform.SetParent(_track.Transform, false);
            _follower = rider.AddComponent<PathFollower>(f => f.Loop = loop);
            foreach (var (x, speed, wait) in nodes)
            {
                var node = new GameObject("Node");
                node.Transform.SetParent(_track.Transform, false);
                node.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                _follower.Nodes.Add(node.AddComponent<PathNode>(n =>
                {
                    n.Speed = speed;
                    n.Wait = wait;
                }));
            }
        }, Step);
        _host.RunFrame();
    }

    private float X => _follower.Transform.Position.X;

    /// <summary>Runs until this many seconds have passed since the scene opened.</summary>
    private void At(float seconds) => _host!.RunFrames((int)MathF.Round((seconds - Time.Elapsed) / Step));

    [Fact]
    public void Each_leg_is_travelled_at_the_speed_of_the_node_it_leaves()
    {
        // The legs take 20 / 10 = 2 s and 10 / 2 = 5 s, so the path ends at 7 s. At 3 s the rider
        // is one second into the second leg, at 20 + 2 = 22. The last node's speed of 0 has no
        // effect, as no leg leaves it.
        Open(false, (0f, 10f, 0f), (20f, 2f, 0f), (30f, 0f, 0f));
        At(1f);
        Assert.Equal(10f, X, 3);
        // The first leg ends 2 s in; the second goes on at 2 units a second.
        At(3f);
        Assert.Equal(1, _follower.CurrentNode);
        Assert.Equal(22f, X, 3);
        At(9f);
        Assert.True(_follower.Finished);
        Assert.Equal(30f, X, 3);
        At(10f);
        Assert.Equal(30f, X, 3);
    }

    [Fact]
    public void A_node_holds_the_follower_for_its_wait_on_arrival_and_at_the_start()
    {
        // Held until 1 s, the rider reaches x 10 at 2 s, waits there until 4 s and is halfway
        // along the next leg at 4.5 s.
        Open(false, (0f, 10f, 1f), (10f, 10f, 2f), (20f, 10f, 0f));
        At(1f);
        Assert.Equal(0f, X, 3);
        At(1.5f);
        Assert.Equal(5f, X, 3);
        At(3.9f);
        Assert.Equal(10f, X, 3);
        At(4.5f);
        Assert.Equal(15f, X, 3);
    }

    [Fact]
    public void A_looping_path_goes_on_from_the_last_node_to_the_first()
    {
        // The way out takes 1 s and the way back 2 s: at 1.5 s the rider is at 10 - 2.5 = 7.5, and
        // at 3.5 s it is half a second into its second lap.
        Open(true, (0f, 10f, 0f), (10f, 5f, 0f));
        At(1.5f);
        Assert.Equal(7.5f, X, 3);
        At(3.5f);
        Assert.Equal(5f, X, 3);
        Assert.Equal(0, _follower.CurrentNode);
        Assert.False(_follower.Finished);
    }

    [Fact]
    public void After_its_nodes_moved_the_follower_keeps_its_place_on_the_leg_once_told()
    {
        Open(true, (0f, 10f, 0f), (100f, 10f, 0f));
        At(2f);
        Assert.Equal(20f, X, 3);
        // The rider is a child of the track too, yet it does not move with it: the follower keeps
        // setting its world position from the path it already has.
        _track.Transform.Position = new Vector3(3600f, 0f, 5f);
        // Untold, it goes on along the old path.
        At(2.02f);
        Assert.Equal(20.2f, X, 2);
        Assert.Equal(0f, _follower.Transform.Position.Z);
        // Takes effect at once, with no frame run in between: 20.2 along the leg becomes 3600 +
        // 20.2, and z follows the nodes to 5.
        PathFollower.BroadcastRecalculatePath(_track);
        Assert.Equal(3620.2f, X, 2);
        Assert.Equal(5f, _follower.Transform.Position.Z);
        At(3.02f);
        Assert.Equal(3630.2f, X, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_path_with_nowhere_to_go_leaves_the_follower_on_its_node(int nodes)
    {
        // With no nodes the rider stays at the origin, and with one it is put on that node at x 7.
        // Neither path has a leg to travel, and neither counts as finished.
        Open(true, [.. Enumerable.Repeat((7f, 10f, 0f), nodes)]);
        At(1f);
        Assert.Equal(nodes == 0 ? 0f : 7f, X);
        Assert.False(_follower.Finished);
    }

    [Fact]
    public void A_follower_that_faces_along_its_path_turns_to_each_leg_and_one_that_does_not_keeps_its_turn()
    {
        _host = TestHost.Create(_ =>
        {
            var rider = new GameObject("Train");
            _follower = rider.AddComponent<PathFollower>(f => f.FaceAlongPath = true);
            foreach (var at in (ReadOnlySpan<Vector3>)[Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(10f, 0f, 10f)])
            {
                var node = new GameObject("Node");
                node.Transform.Position = at;
                _follower.Nodes.Add(node.AddComponent<PathNode>(n => n.Speed = 10f));
            }
        }, Step);
        // The corner comes at 1 s: after 25 frames (0.5 s) the rider is on the leg along +Z, and
        // after 75 (1.5 s) on the one along +X.
        _host.RunFrames(25);
        Assert.True(Vector3.Distance(Vector3.UnitZ, _follower.Transform.Forward) < 1e-4f);
        _host.RunFrames(50);
        Assert.True(Vector3.Distance(Vector3.UnitX, _follower.Transform.Forward) < 1e-4f);
        _follower.FaceAlongPath = false;
        var turn = _follower.Transform.Rotation;
        _host.RunFrames(50);
        Assert.Equal(turn, _follower.Transform.Rotation);
    }
}
