using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>What a wheel shows on the ground: its height, and the skid particles and sounds of the surface.</summary>
public class VehicleControlWheelEffectsTests
{
    private const int RearLeft = 3;

    [Fact]
    public void Visual_wheels_rest_on_the_ground_and_hang_no_higher_than_their_colliders()
    {
        using var rig = VehicleControlRig.Start();
        rig.Run(100);
        foreach (var w in rig.Car.wheels)
        {
            Assert.True(w.collider.IsGrounded);
            Assert.Equal(w.collider.Radius, w.wheel.Position.Y, 1);
            Assert.True(w.wheel.LocalPosition.Y <= w.pos_y + 1e-5f);
        }
        Assert.True(rig.Car.grounded);
    }

    [Theory]
    [InlineData(false, true, 0.5f, false)] // rolling on a surface that shows its particles
    [InlineData(true, true, 1f, true)] // handbrake: the rear wheel skids at full volume with the brake sound
    public void A_fast_wheel_on_the_street_shows_the_surfaces_particles_and_sound(bool handbrake, bool emitting, float volume, bool brakeSound)
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup { Effects = true });
        rig.Car.brake = handbrake;
        rig.RunAt(30f, 5);
        var (emitter, sound) = Effects(rig, RearLeft);
        var surface = rig.Car.carSetting.hitGround[0];
        Assert.Equal(emitting, emitter.Emitting);
        Assert.Equal(volume, sound.Volume);
        Assert.Same(brakeSound ? surface.brakeSound : surface.groundSound, sound.Clip);
        Assert.Equal(surface.brakeColor, emitter.StartColor);
    }

    [Fact]
    public void A_slow_wheel_stops_its_particles_and_fades_its_sound()
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup { Effects = true });
        rig.RunAt(30f, 5);
        rig.RunAt(0.2f, 5);
        var (emitter, sound) = Effects(rig, RearLeft);
        Assert.False(emitter.Emitting);
        Assert.InRange(sound.Volume, 0.1f, 0.2f); // 0.5 eased toward 0 by a fifth per step
    }

    [Fact]
    public void A_wheel_in_the_air_stops_its_particles()
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup { Effects = true });
        rig.RunAt(30f, 5);
        rig.Body.Position = VehicleControlRig.HighUp;
        rig.RunAt(30f, 2); // the wheels learn they left the ground in the first step
        Assert.All(rig.Car.wheels, (_, i) => Assert.False(Effects(rig, i).Emitter.Emitting));
        Assert.False(rig.Car.grounded);
    }

    private static (ParticleEmitter Emitter, AudioSource Sound) Effects(VehicleControlRig rig, int wheel)
    {
        var particle = rig.Car.Particle[wheel]!;
        return (particle.GetComponent<ParticleEmitter>()!, particle.GetComponent<AudioSource>()!);
    }
}
