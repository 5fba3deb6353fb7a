/*
 * Runs particle emitters on a TestHost, whose RunSeconds and RunFrames move game time forward, and
 * checks how many particles live, where they are and how they look. NewEmitter applies the
 * settings while the component is being added; a burst goes off at that moment, so its size,
 * direction and pool must be set in the callback. Most counts are checked as ranges, because
 * emission happens in whole particles on whole frames.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Rendering;

public class ParticleEmitterTests
{
    private static ParticleEmitter NewEmitter(Action<ParticleEmitter> configure) =>
        new GameObject("Fx").AddComponent<ParticleEmitter>(configure);

    [Theory]
    // rate per second, seconds run (lifetimes outlast the run)
    [InlineData(30f, 2f)]
    [InlineData(7.5f, 4f)]
    [InlineData(100f, 0.5f)]
    public void Emission_follows_rate_times_time(float rate, float seconds)
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(e => { e.Rate = rate; e.Lifetime = 100f; e.MaxParticles = 1000; });
        host.RunSeconds(seconds);
        // The slack covers a particle still building up and a frame more or less: 30 per second
        // for 2 seconds may give 58 to 61.
        Assert.InRange(emitter.ParticleCount, rate * seconds - 2, rate * seconds + 1);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        using var host = TestHost.Create();
        // With a rate of zero the burst is the only source. All ten particles share one age, so
        // they are alive at 0.4 seconds and gone together at 0.6.
        var emitter = NewEmitter(e => { e.Rate = 0f; e.Burst = 10; e.Lifetime = 0.5f; });
        host.RunSeconds(0.4f);
        Assert.Equal(10, emitter.ParticleCount);
        host.RunSeconds(0.2f);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void Steady_emission_levels_off_at_rate_times_lifetime()
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(e => { e.Rate = 40f; e.Lifetime = 0.5f; });
        host.RunSeconds(3f);
        // Births and deaths balance at 40 * 0.5 = 20 particles, and three seconds is six
        // lifetimes, long enough to settle.
        Assert.InRange(emitter.ParticleCount, 18, 21);
    }

    [Fact]
    public void The_pool_never_grows_and_a_full_pool_drops_new_particles()
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(e => { e.Rate = 1000f; e.Lifetime = 10f; e.MaxParticles = 50; e.Burst = 80; });
        // No frame has run yet, so this is the burst alone: 80 requested, 50 kept.
        Assert.Equal(50, emitter.ParticleCount);
        host.RunSeconds(1f);
        // Nothing dies within this second, as lifetimes are 10 seconds, so no slot comes free for
        // the thousand or so particles that the rate asks for.
        Assert.Equal(50, emitter.ParticleCount);
        Assert.Equal(50, emitter.Capacity);
    }

    [Fact]
    public void Colour_and_size_blend_from_start_to_end_over_the_lifetime()
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(e =>
        {
            e.Lifetime = 2f;
            e.StartColor = new Color(1f, 0.5f, 0f, 1f);
            e.EndColor = new Color(0.2f, 0.2f, 0.2f, 0f);
            e.StartSize = 0.1f;
            e.EndSize = 1.1f;
        });
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), emitter.ColorAt(0f));
        // Age 1 of a lifetime of 2 is halfway: red is (1 + 0.2) / 2 = 0.6, and the size below is
        // (0.1 + 1.1) / 2 = 0.6.
        var middle = emitter.ColorAt(1f);
        Assert.Equal(0.6f, middle.R, 4);
        Assert.Equal(0.35f, middle.G, 4);
        Assert.Equal(0.5f, middle.A, 4);
        // An age past the lifetime is held at the end colour and not carried on beyond it.
        var end = emitter.ColorAt(5f);
        Assert.Equal(0.2f, end.R, 4);
        Assert.Equal(0f, end.A, 4);
        Assert.Equal(0.6f, emitter.SizeAt(1f), 4);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_and_Clear_removes_them()
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(e => { e.Rate = 20f; e.Lifetime = 5f; });
        host.RunSeconds(1f);
        emitter.Stop();
        var live = emitter.ParticleCount;
        host.RunSeconds(1f);
        // Lifetimes of 5 seconds outlast the whole test up to here, so the count can change only
        // if the stopped emitter still emits.
        Assert.Equal(live, emitter.ParticleCount);
        emitter.Clear();
        Assert.Equal(0, emitter.ParticleCount);
        emitter.Play();
        host.RunSeconds(0.5f);
        Assert.InRange(emitter.ParticleCount, 9, 11);
    }

    [Fact]
    public void Emitting_off_at_wake_emits_nothing_until_played()
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(e => { e.PlayOnAwake = false; e.Rate = 50f; });
        host.RunSeconds(1f);
        Assert.Equal(0, emitter.ParticleCount);
        // Setting the property starts emission just as Play does. The idle second must not be made
        // up for: 0.2 seconds at 50 gives about 10 particles, not 60.
        emitter.Emitting = true;
        host.RunSeconds(0.2f);
        Assert.InRange(emitter.ParticleCount, 9, 11);
    }

    [Theory]
    [InlineData(ParticleSpace.World, 0f)]
    [InlineData(ParticleSpace.Local, 100f)]
    public void World_particles_stay_behind_a_moving_emitter_and_local_ones_come_along(ParticleSpace space, float expectedX)
    {
        using var host = TestHost.Create();
        // Without start speed the particles do not travel along X, so any change in X comes from
        // moving the emitter.
        var emitter = NewEmitter(e => { e.Space = space; e.Rate = 0f; e.Burst = 5; e.StartSpeed = 0f; e.Lifetime = 10f; });
        host.RunFrames(1);
        emitter.Transform.Position = new Vector3(100f, 0, 0);
        host.RunFrames(1);
        // WorldPosition converts from the space the particles are kept in, so both cases can be
        // compared in world coordinates.
        foreach (var p in emitter.Particles)
            Assert.Equal(expectedX, emitter.WorldPosition(p).X, 3);
    }

    [Fact]
    public void Particles_leave_within_the_spread_cone_and_fall_with_gravity()
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(e =>
        {
            e.Transform.Rotation = Rotation.Euler(0, 90, 0); // +Z of the emitter is world +X
            e.Rate = 0f; e.Burst = 100; e.MaxParticles = 100; e.Spread = 20f; e.StartSpeed = 5f; e.Lifetime = 10f;
        });
        // Spread is the largest angle from the emitter's forward axis; the extra 0.01 allows for
        // rounding in the angle.
        foreach (var p in emitter.Particles)
            Assert.InRange(VectorMath.Angle(p.Velocity, Vector3.UnitX), 0f, 20.01f);

        // Takes a snapshot before time moves on. Pairing by index works because nothing is born or
        // dies in this second: the rate is zero and lifetimes are 10 seconds.
        var before = emitter.Particles.ToArray();
        emitter.GravityScale = 1f;
        host.RunSeconds(1f);
        var after = emitter.Particles.ToArray();
        // One second at a gravity scale of 1 takes 9.81 off the vertical speed, whatever direction
        // the particle started in.
        for (var i = 0; i < after.Length; i++)
            Assert.Equal(before[i].Velocity.Y - 9.81f, after[i].Velocity.Y, 0.001f);
    }
}
