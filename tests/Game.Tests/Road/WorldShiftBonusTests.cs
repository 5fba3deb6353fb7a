using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Vehicle;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Road;

/// <summary>The speed camera's photo that every world shift of a race grants.</summary>
public sealed class WorldShiftBonusTests
{
    [Fact]
    public void Driving_past_the_shift_point_takes_the_car_back_and_pays_the_cool_driver_40()
    {
        using var rig = CarDriveRig.Start(0);
        rig.ThrottleUpTo(0.9f, 30f);
        var at = rig.Transform.Position;
        rig.Transform.Position = at with { X = -3590f };
        rig.Run(2);
        var run = Manager.Instance!;
        var before = Manager.scorePoints;
        var shifted = false;
        for (var i = 0; i < CarDriveRig.StepsIn(2f) && !shifted; i++)
        {
            rig.Run(1);
            shifted = rig.Transform.Position.X > -100f;
        }
        Assert.True(shifted, $"no world shift at x = {rig.Transform.Position.X}");
        Assert.True(run.cooldriver_dialog!.ActiveSelf);
        rig.Run(CarDriveRig.StepsIn(0.3f));
        // The 40 and at most a few points of driving (about one a second at this speed).
        Assert.InRange(Manager.scorePoints - before, 40f, 45f);
        rig.Run(CarDriveRig.StepsIn(1f));
        Assert.False(run.cooldriver_dialog.ActiveSelf);
    }
}
