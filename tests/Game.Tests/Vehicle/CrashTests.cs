/*
 * Covers a crash from contact to continue: when the driver is thrown, how the loose figure flies,
 * and how clearing Manager.gameOver seats him again. Other tests look at the first frame, the skin
 * and the seated pose. They run frames through CrashRig and not its Host, because the rig sets the
 * speed before a frame and counts crashes and sounds after it. Manager.gameOver and
 * ScrollTexture.stopScrollCrash are static and serve as outward signs of the crash.
 */
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Vehicle;

public class CrashTests
{
    /// <summary>
    /// The race rows sit on both sides of the threshold: at 8 the driver stays and at 9 he is
    /// thrown, so the comparison is strict. The other two modes keep him seated even at 30.
    /// </summary>
    public static TheoryData<string, float, bool> Touches => new()
    {
        // stored mode flag, speed units, whether the driver is thrown
        { Keys.RaceGameplay, 9f, true },
        { Keys.RaceGameplay, 30f, true },
        { Keys.RaceGameplay, 8f, false },
        { Keys.RaceGameplay, 5f, false },
        { Keys.DemolishionGameplay, 30f, false },
        { Keys.CityGameplay, 30f, false },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void Only_a_race_car_faster_than_8_throws_its_driver_once(string mode, float speed, bool thrown)
    {
        using var rig = CrashRig.Start(mode);
        rig.DriveIntoWall(speed);
        // A run that stops short of the wall also leaves the driver seated, so the seated rows
        // must prove contact. The thrown rows prove it by the crash itself.
        if (!thrown) Assert.True(rig.SensorTouches(), "the car never reached the wall");

        // DriveIntoWall keeps driving for a second or more after contact, so a second throw or a
        // restarted sound would raise these counts.
        Assert.Equal(thrown ? 1 : 0, rig.Crashes);
        Assert.Equal(thrown ? 1 : 0, rig.CrashSounds);
        Assert.Equal(thrown, rig.Car.crash);
        Assert.Equal(thrown, Manager.gameOver);
        // Thrown means cut loose: the figure loses its parent, updateStop goes false and its
        // bodies stop being kinematic, so physics moves them instead of the seat.
        Assert.Equal(thrown, rig.Figure.Parent == null);
        Assert.Equal(!thrown, rig.Driver.updateStop);
        Assert.Equal(thrown, rig.Road.userCrash);
        Assert.Equal(thrown, ScrollTexture.stopScrollCrash);
        Assert.All(rig.Parts, p => Assert.Equal(!thrown, p.IsKinematic));
        if (thrown) Assert.Equal(rig.Car.afterCrashPos.X, rig.Car.myPositionBikeX);
    }

    [Fact]
    public void The_thrown_driver_flies_on_with_the_car_s_speed_and_lands_in_one_piece()
    {
        using var rig = CrashRig.Start(Keys.RaceGameplay);
        var pelvis = rig.Figure.GetComponent<Rigidbody>()!;
        var carSpeed = 0f;
        for (var i = 0; i < 400 && rig.Car.crash == false; i++)
        {
            // Read before the frame that throws him, so it holds the speed the car had at the end
            // of the frame before, untouched by the crash.
            carSpeed = rig.Body.Velocity.Length();
            rig.DriveAt(30f, 1);
        }
        Assert.True(rig.Car.crash);
        var thrown = pelvis.Velocity;
        // The road runs toward −x, hence the sign. At 10 m/s the forward part must lie between 8
        // and 12, and the upward part within the same 20 % of 10 · ThrowLift.
        Assert.InRange(-thrown.X, carSpeed * 0.8f, carSpeed * 1.2f);
        Assert.InRange(thrown.Y, carSpeed * BikeAnimation.ThrowLift * 0.8f, carSpeed * BikeAnimation.ThrowLift * 1.2f);

        var fastest = 0f;
        for (var i = 0; i < 150; i++)
        {
            rig.Run();
            fastest = MathF.Max(fastest, rig.Parts.Max(p => p.Velocity.Length()));
        }
        Assert.True(fastest < carSpeed * 1.5f, $"a part reached {fastest:F1} m/s");
        Assert.All(rig.Parts, p => Assert.True(float.IsFinite(p.Transform.Position.X + p.Transform.Position.Y + p.Transform.Position.Z)));
        Assert.InRange(rig.Figure.Position.Y, -0.2f, 2.5f);
        Assert.True(Vector3.Distance(rig.Figure.Position, rig.Car.Transform.Position) < 25f, "landed near the car");
        foreach (var joint in rig.Figure.GameObject.GetComponentsInChildren<CharacterJoint>())
        {
            Assert.True(joint.IsConnected);
            // Each part's joint point is where its parent holds it.
            var parent = joint.ConnectedBody!.Transform;
            var held = parent.TransformPoint(joint.Transform.LocalPosition);
            Assert.True(Vector3.Distance(joint.Transform.Position, held) < 0.1f, $"{joint.Name} came off by {Vector3.Distance(joint.Transform.Position, held):F2} m");
        }
    }

    [Fact]
    public void While_the_run_is_over_the_driver_stays_out_and_a_continue_seats_him_and_puts_the_car_30_ahead()
    {
        using var rig = CrashRig.Start(Keys.RaceGameplay);
        var startY = rig.Car.myPositionBike.Y;
        var heading = rig.Car.myRotationBike;
        rig.DriveIntoWall(20f);
        rig.Car.StopAfterCrash();
        rig.Run(100);
        Assert.True(rig.Car.crash && rig.Figure.Parent == null, "still thrown while the run is over");
        var crashX = rig.Car.myPositionBikeX;

        // Clearing this flag is the continue; the next frame must react to it by seating the
        // driver. The car's new place and the road flags are checked one frame later.
        Manager.gameOver = false;
        rig.Run();
        Assert.False(rig.Car.crash);
        Assert.True(rig.Driver.updateStop);
        Assert.Same(rig.Seat, rig.Figure.Parent);
        Assert.Equal(rig.Driver.myPosition, rig.Figure.LocalPosition);
        Assert.True(rig.Figure.GameObject.GetComponent<DriverAnimator>()!.Enabled);
        Assert.All(rig.Parts, p => Assert.True(p.IsKinematic));
        Assert.All(rig.Figure.GameObject.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));

        rig.Run();
        var at = rig.Car.Transform.Position;
        // The last argument is a number of decimals, not a tolerance. With the 30 of the test's
        // name, a crash at x = −36 resumes at −66, further down the road.
        Assert.Equal(crashX - VehicleControl.ResumeDistance, at.X, 1);
        Assert.Equal(startY, at.Y, 1);
        Assert.Equal(CrashRig.LaneZ, at.Z, 1);
        Assert.True(Rotation.Angle(heading, rig.Car.Transform.Rotation) < 3f);
        Assert.False(rig.Road.userCrash);
        Assert.False(ScrollTexture.stopScrollCrash);
        Assert.Equal(0f, rig.Body.Drag);

        // Armed again: the next obstacle is the next crash.
        Assert.Equal(1, rig.Crashes);
    }

    /// <summary>
    /// CrashRig builds the same objects under either name, so the scene name alone decides whether
    /// the car is moved from x = 0 to −30.
    /// </summary>
    [Theory]
    [InlineData(CrashRig.SceneName, -30f)]
    [InlineData("A_MainMap", 0f)]
    public void The_first_frame_puts_the_car_at_x_minus_30_on_its_start_lane_except_in_the_city(string scene, float x)
    {
        using var rig = CrashRig.Start(Keys.RaceGameplay, scene, wall: false);
        rig.Run();
        var at = rig.Car.Transform.Position;
        Assert.Equal(x, at.X, 1);
        Assert.Equal(CrashRig.LaneZ, at.Z, 1);
        Assert.Equal(rig.Car.myPositionBike.Y, at.Y, 1);
        Assert.True(rig.Driver.updateStop, "seated and armed after the first frame");
        Assert.Same(rig.Seat, rig.Figure.Parent);
    }

    [Fact]
    public void Leaving_the_road_scene_clears_the_game_over()
    {
        using var rig = CrashRig.Start(Keys.RaceGameplay);
        rig.DriveIntoWall(20f);
        Assert.True(Manager.gameOver);
        GameObject.Destroy(rig.Car.GameObject);
        rig.Run();
        Assert.False(Manager.gameOver);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(5, 5)]
    [InlineData(34, 34)]
    public void The_driver_wears_the_chosen_skin(int? chosen, int worn)
    {
        using var rig = CrashRigWithSkin(chosen);
        var torso = rig.Figure.Find(nameof(DriverPart.Torso))!.GetComponent<MeshRenderer>()!.Model!;
        Assert.Contains(DriverSkins.ByNumber(worn)!.Shirt, torso.Palette);
        Assert.Equal(DriverSkins.ByNumber(worn), DriverFigure.ChosenSkin());
    }

    [Fact]
    public void Seated_hands_and_feet_stay_on_the_turning_wheel_and_the_pedals()
    {
        using var rig = CrashRig.Start(Keys.RaceGameplay, wall: false);
        rig.Run(5);
        var points = rig.Driver.IKPoints;
        // Taken relative to the seat, so the car's own movement does not pass for a turning wheel.
        var gripBefore = points.rightHand!.Position - rig.Seat.Position;
        rig.Car.steerAmount = 1f;
        rig.Run(30);
        var gripAfter = points.rightHand.Position - rig.Seat.Position;
        Assert.True(Vector3.Distance(gripBefore, gripAfter) > 0.03f, "the steering wheel did not turn the grips");

        var animator = rig.Figure.GetComponent<DriverAnimator>()!;
        foreach (var (goal, target) in new[]
                 {
                     (IKGoal.LeftHand, points.leftHand), (IKGoal.RightHand, points.rightHand),
                     (IKGoal.LeftFoot, points.leftFoot), (IKGoal.RightFoot, points.rightFoot),
                 })
            Assert.True(Vector3.Distance(animator.Limb(goal)!.EndPosition, target!.Position) < 0.02f, $"{goal} is off its target");
    }

    [Fact]
    public void A_seated_driver_and_his_sensor_allocate_nothing_in_steady_play()
    {
        using var rig = CrashRig.Start(Keys.RaceGameplay, wall: false);
        rig.Car.steerAmount = 0.5f;
        // Warm-up: first-use allocations fall into these 60 frames. The counter covers this whole
        // thread, so DriveAt and the rig's Frame must not allocate either.
        rig.DriveAt(40f, 60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.DriveAt(40f, 100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static CrashRig CrashRigWithSkin(int? chosen)
    {
        // The rig writes its modeKey before the scene loads, whatever key it is, so a skin key
        // goes in the same way and no game mode is stored. Null writes nothing, which must give
        // skin 1.
        var keys = chosen is { } n ? Keys.ChosenSkinKey(n) : null;
        return CrashRig.Start(keys, wall: false);
    }
}
