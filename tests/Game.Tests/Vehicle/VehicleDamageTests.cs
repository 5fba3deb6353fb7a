/*
 * Tests VehicleDamage in two ways. The volume of an impact is checked directly through a static
 * function, while scraping is checked by driving the car into the right barrier with CarDriveRig,
 * stepping the simulation and reading the component's flags, particles and sounds. One drive
 * steers in at speed and must spark; the other is held slow and must not.
 */
using System.Numerics;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>The player's car's impact sound and its barrier sparks and scraping, on the shipped desert road.</summary>
public sealed class VehicleDamageTests
{
    /// <summary>
    /// Full volume is reached at 12 and capped beyond it; below that it is proportional, so 3 gives
    /// 0.8 * 3 / 12 = 0.2. The 0.3 row expects silence, where proportion alone would give 0.02.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(3f, 0.25f)]
    [InlineData(6f, 0.5f)]
    [InlineData(12f, 1f)]
    [InlineData(40f, 1f)]
    public void The_impact_is_as_loud_as_the_hit_is_hard_up_to_full_volume(float closingSpeed, float share)
    {
        Assert.Equal(0.8f * share, VehicleDamage.ImpactVolume(closingSpeed, 0.8f), 3);
    }

    [Fact]
    public void Steered_into_the_right_barrier_at_speed_it_scrapes_with_sparks_on_that_flank_until_it_leaves_it()
    {
        using var rig = CarDriveRig.Start(0);
        var damage = rig.Car.GetComponent<VehicleDamage>()!;
        rig.ThrottleUpTo(0.6f, 30f);
        rig.Input.Press(Key.Right);
        // The step limit ends the wait if the car never scrapes, so the assertion below fails
        // instead of the loop hanging.
        var frames = 0;
        while (!damage.isCollidingScratch && frames++ < CarDriveRig.StepsIn(4f)) rig.Run(1);
        Assert.True(damage.isCollidingScratch, "never scraped the barrier");
        Assert.True(damage.particleRight!.ActiveSelf);
        Assert.False(damage.particleLeft!.ActiveSelf);
        Assert.True(damage.scratchSound!.IsPlaying);
        Assert.True(damage.crashSound!.IsPlaying, "the barrier made no impact sound");

        rig.Input.Release(Key.Right);
        rig.Input.Press(Key.Left);
        frames = 0;
        while (damage.isCollidingScratch && frames++ < CarDriveRig.StepsIn(3f)) rig.Run(1);
        Assert.False(damage.isCollidingScratch, "still scraping after steering away");
        Assert.False(damage.particleRight.ActiveSelf);
        Assert.False(damage.scratchSound.IsPlaying);
    }

    [Fact]
    public void Grinding_slowly_along_a_barrier_makes_no_sparks()
    {
        using var rig = CarDriveRig.Start(0);
        var damage = rig.Car.GetComponent<VehicleDamage>()!;
        var halfWidth = rig.Car.GetComponent<BoxCollider>()!.Size.X / 2f;
        var widest = 0f;
        // Slower than the scraping speed, pushed sideways into the right barrier.
        for (var i = 0; i < CarDriveRig.StepsIn(3f); i++)
        {
            // Sideways and forward speed are set again before each step, so contact cannot bleed
            // them off; the vertical speed is kept for the physics to govern.
            rig.Body.Velocity = new Vector3(-5f, rig.Body.Velocity.Y, 3f);
            rig.Run(1);
            widest = MathF.Max(widest, rig.Transform.Position.Z + halfWidth);
            Assert.False(damage.isCollidingScratch);
            Assert.False(damage.particleRight!.ActiveSelf);
        }
        // Without this check the test would also pass for a car that never touched the barrier.
        Assert.True(widest > DesertScene.BarrierZ - 0.3f, $"never reached the barrier (right side at {widest})");
        Assert.False(damage.scratchSound!.IsPlaying);
    }
}
