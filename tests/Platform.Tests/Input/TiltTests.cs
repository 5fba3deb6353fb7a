/*
 * Checks how held keys, a gamepad stick and a tilt sensor become the gravity-like vector in
 * Input.Acceleration. The tests put input on a ScriptedRun's script, step frames of 0.02 s, then
 * read the static Input, which follows the script only once a frame has run. Keys ease in and out,
 * the stick is rescaled beyond its dead zone, and a sensor reading takes over from a held key.
 */
using System.Numerics;
using VoxelDash.Platform.Input;

namespace VoxelDash.Platform.Tests.Input;

using Input = VoxelDash.Platform.Input.Input;

public class TiltTests
{
    [Theory]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Left, -1f)]
    public void Holding_a_steering_key_tilts_the_device_smoothly_to_full_tilt_and_back(Key key, float direction)
    {
        using var run = new ScriptedRun();
        run.Script.Press(key);
        var last = 0f;
        var readings = new List<float>();
        for (var i = 0; i < 15; i++)
        {
            run.Step();
            // Multiplying by the direction makes a left tilt positive, so one rising check serves
            // both sides.
            var x = Input.Acceleration.X * direction;
            Assert.InRange(x, last, 1f); // rises, never overshoots
            last = x;
            readings.Add(x);
        }
        Assert.InRange(readings[0], 0.1f, 0.4f);   // eased: not a jump to full tilt
        Assert.True(readings[12] >= 0.95f);         // nearly full after about a quarter of a second
        run.Script.Release(key);
        run.Step(40);
        Assert.Equal(0f, Input.Acceleration.X);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(-0.7f)]
    public void Tilt_is_a_unit_gravity_vector_whose_sideways_part_follows_the_stick(float stick)
    {
        using var run = new ScriptedRun();
        run.Script.SetGamepadAxes(new Vector2(stick, 0f), Vector2.Zero);
        run.Step(50);
        // Travel beyond the dead zone d is stretched to the full range: a stick at 1 gives (1 − d)
        // / (1 − d) = 1.
        var expected = MathF.Sign(stick) * (MathF.Abs(stick) - Input.StickDeadZone) / (1f - Input.StickDeadZone);
        Assert.Equal(expected, Input.Acceleration.X, 3);
        Assert.Equal(1f, Input.Acceleration.Length(), 4);
        Assert.True(Input.Acceleration.Y <= 0f); // gravity pulls down the device
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(-2f, -1f)]
    public void A_sensor_reading_replaces_the_emulation_held_to_the_phones_range(float reading, float expected)
    {
        using var run = new ScriptedRun();
        // Left alone tilts negative, so the positive readings can pass only if the sensor wins.
        run.Script.Press(Key.Left);
        run.Script.SetTilt(reading);
        run.Step();
        Assert.Equal(expected, Input.Acceleration.X);
    }
}
