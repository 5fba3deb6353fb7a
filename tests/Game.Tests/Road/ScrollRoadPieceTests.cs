/*
 * Sets the car's published x by hand on a headless ScrollHost and checks, a frame later, where the
 * road piece has put its cached transform.
 */
using System.Numerics;
using VoxelDash.Game.Road;

namespace VoxelDash.Game.Tests.Road;

public class ScrollRoadPieceTests
{
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(-1234.5f, -1224.5f)]
    [InlineData(-3599f, -3589f)]
    public void The_road_piece_rides_ten_units_ahead_of_the_car_keeping_its_height_and_side(float carX, float roadX)
    {
        using var host = ScrollHost.Open();
        host.Run();
        host.DefaultCar.playerPosXstatic = carX;
        host.Run();
        Assert.Same(host.Road, moveroad.Instance);
        Assert.Equal(new Vector3(roadX, 0.01f, 1.5f), host.Road.transformCache.Position);
    }

    [Fact]
    public void After_a_crash_the_road_piece_stays_until_the_run_goes_on()
    {
        using var host = ScrollHost.Open();
        host.Run();
        host.DefaultCar.playerPosXstatic = -50f;
        host.Run();
        host.Road.userCrash = true;
        // With the flag up the piece keeps x = -40, ten ahead of -50, through five frames; once it
        // is cleared, a single frame takes it to -70.
        host.DefaultCar.playerPosXstatic = -80f;
        host.Run(5);
        Assert.Equal(-40f, host.Road.transformCache.Position.X);
        host.Road.userCrash = false;
        host.Run();
        Assert.Equal(-70f, host.Road.transformCache.Position.X);
    }
}
