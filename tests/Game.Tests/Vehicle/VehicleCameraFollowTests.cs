/*
 * Checks that CameraFollow keeps the horizontal offset it had from its target at the start, eases
 * towards the new place when the target moves, and never takes over the target's height. The
 * one-scene host steps 0.02 s per frame, which makes the distance covered in one frame
 * predictable.
 */
using System.Numerics;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Tests.Vehicle;

public class VehicleCameraFollowTests
{
    [Fact]
    public void The_follower_keeps_its_starting_ground_offset_and_its_own_height()
    {
        // Filled by the scene builder, which runs inside LoadFirstScene, so neither may be used
        // before that call.
        GameObject target = null!, follower = null!;
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = 0.02f },
            [new SceneDefinition("Test", _ =>
            {
                target = new GameObject("Target");
                target.Transform.Position = new Vector3(1f, 0f, 2f);
                follower = new GameObject("Follower");
                follower.Transform.Position = new Vector3(4f, 30f, -3f);
                follower.AddComponent<CameraFollow>(f => f.target = target.Transform);
            })]);
        host.LoadFirstScene("Test");
        // Lets the follower record its offsets, x 4 - 1 = 3 and z -3 - 2 = -5, before the target
        // moves.
        host.RunFrame();
        var follow = follower.GetComponent<CameraFollow>()!;
        Assert.Equal(3f, follow.XOffset);
        Assert.Equal(-5f, follow.ZOffset);

        target.Transform.Position = new Vector3(-20f, 7f, 10f);
        host.RunFrame();
        // One frame closes 20 × 0.02 = 40 % of the gap.
        var expected = new Vector3(4f + 0.4f * (-17f - 4f), 30f, -3f + 0.4f * (5f + 3f));
        Assert.True(Vector3.Distance(expected, follower.Transform.Position) < 1e-4f, $"{follower.Transform.Position} after one frame");
        // Each frame leaves 0.6 of the gap, so after 60 more practically nothing remains.
        host.RunFrames(60);
        Assert.True(Vector3.Distance(new Vector3(-17f, 30f, 5f), follower.Transform.Position) < 0.01f);
    }
}
