/*
 * Checks how speed and heading move the road markings, and which car's speed is relayed through
 * ScrollTexture's statics. Each test that drives opens a ScrollHost and runs one frame first, so
 * the components are awake before it sets speeds and reads the statics or the material's UV
 * offset. The statics outlive a host, so the last test checks that a new one starts with them
 * cleared.
 */
using VoxelDash.Game.Road;

namespace VoxelDash.Game.Tests.Road;

public class ScrollTextureTests
{
    [Theory]
    [InlineData(100f, 270f, 2.5f)]
    [InlineData(100f, 201f, 2.5f)]
    [InlineData(100f, 339f, 2.5f)]
    [InlineData(40f, 270f, 1f)]
    [InlineData(100f, 90f, -2.5f)]
    [InlineData(100f, 21f, -2.5f)]
    [InlineData(100f, 159f, -2.5f)]
    [InlineData(100f, 345f, 0f)]
    [InlineData(100f, 10f, 0f)]
    [InlineData(100f, 180f, 0f)]
    [InlineData(100f, 199f, 0f)]
    [InlineData(0f, 270f, 0f)]
    public void The_markings_move_with_the_speed_forward_down_the_road_backward_up_it_and_not_across(float speed, float heading, float perSecond)
    {
        using var host = ScrollHost.Open();
        host.Run();
        host.Drive(host.DefaultCar, speed, heading, 2 * ScrollHost.FramesPerSecond);
        // Two seconds are driven: at 100 each frame adds 100 × 0.025 × 0.02 = 0.05, so 100 frames
        // give 5, twice 2.5.
        Assert.Equal(2f * perSecond, host.Scroll.offsetX, 3);
        var drawn = host.Material.UvOffset.X;
        Assert.InRange(drawn, 0f, 1f);
        // The drawn offset is the running one wrapped into 0 to 1. IEEERemainder measures the
        // distance to the nearest whole number, so a wrap landing on 0 or on 1 passes alike.
        Assert.Equal(0f, MathF.Abs(MathF.IEEERemainder(drawn - host.Scroll.offsetX, 1f)), 3);
        Assert.Equal(speed, ScrollTexture.bikeSpeedScroll);
        Assert.Equal(speed * 0.025f * ScrollHost.Step, ScrollTexture.scrollSpeed, 5);
    }

    [Theory]
    [InlineData(50f, 0f)]
    [InlineData(50.1f, 50.1f)]
    [InlineData(120f, 120f)]
    [InlineData(10f, 0f)]
    public void Only_speed_above_50_earns_score(float speed, float scoring)
    {
        using var host = ScrollHost.Open();
        host.Run();
        host.Drive(host.DefaultCar, speed, 270f, 1);
        Assert.Equal(scoring, ScrollTexture.bikeSpeedScrollScore);
    }

    [Fact]
    public void After_a_crash_the_markings_stand_still_and_move_on_from_where_the_car_got_to()
    {
        using var host = ScrollHost.Open();
        host.Run();
        host.Drive(host.DefaultCar, 100f, 270f, 10);
        var stood = host.Material.UvOffset;
        ScrollTexture.stopScrollCrash = true;
        host.Drive(host.DefaultCar, 100f, 270f, 20);
        Assert.Equal(stood, host.Material.UvOffset);
        ScrollTexture.stopScrollCrash = false;
        host.Drive(host.DefaultCar, 100f, 270f, 1);
        // The offset went on growing while the markings stood still.
        Assert.Equal((31 * 100f * 0.025f * ScrollHost.Step) % 1f, host.Material.UvOffset.X, 3);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(2, true)]
    [InlineData(0, false)]
    [InlineData(7, false)]
    [InlineData(-1, false)]
    public void The_stored_car_picks_the_car_whose_speed_is_relayed(int? selectedCar, bool third)
    {
        // The setting has to be stored before the scene loads, so it goes in through Open rather
        // than being written here.
        using var host = ScrollHost.Open(selectedCar);
        host.Run();
        host.DefaultCar.speed = 30f;
        host.ThirdCar.speed = 70f;
        host.Run();
        Assert.Equal(third ? 70f : 30f, ScrollTexture.bikeSpeedScroll);
    }

    [Fact]
    public void Statics_start_clear_in_every_run()
    {
        using (var first = ScrollHost.Open())
        {
            first.Run();
            first.Drive(first.DefaultCar, 90f, 270f, 2);
            ScrollTexture.stopScrollCrash = true;
        }
        // The first run leaves a speed of 90 and the crash flag set. This host loads no scene, so
        // no component's start-up can do the clearing.
        using var host = new Platform.Engine.GameHost(new Platform.Engine.HostOptions { Headless = true, NoStore = true }, []);
        Assert.Equal(0f, ScrollTexture.bikeSpeedScroll);
        Assert.False(ScrollTexture.stopScrollCrash);
    }
}
