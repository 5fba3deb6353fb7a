/*
 * Checks the lights and sounds of patrol cars among the traffic, with the player in an ordinary
 * car and in the police car. Each test starts a CarDriveRig with a car index, runs a step so that
 * the scene's Manager has set its siren objects, then places a patrol car with Patrol and samples
 * its audio sources at chosen times.
 */
using System.Numerics;
using VoxelDash.Game.Models.Traffic;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Vehicle;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Traffic;

/// <summary>Patrol cars in the road's traffic: spinning beacons, a siren broken by horn bursts, silent when the player is the police.</summary>
public sealed class PoliceTrafficTests
{
    private static copLights Patrol(CarDriveRig rig)
    {
        // Single throws when the template list holds no patrol car or more than one, so a renamed
        // model fails here.
        var template = DesertTraffic.Templates.Single(t => t.Name == PoliceTrafficModel.Name);
        // The place is taken from the player's current x, 60 units ahead, and from the first lane.
        var at = rig.Transform.Position;
        var copy = template.Instantiate(new Vector3(at.X - 60f, 0f, SceneContract.LaneZ[0]), Quaternion.Identity);
        return copy.GetComponent<copLights>()!;
    }

    [Fact]
    public void A_patrol_car_in_traffic_spins_its_beacons_and_bursts_its_horn_when_it_comes_out_and_every_10_s()
    {
        using var rig = CarDriveRig.Start(0);
        rig.Run(1);
        Assert.True(Manager.Instance!.policeSiren!.ActiveSelf);
        // A button that does not exist counts as not shown.
        Assert.False(Manager.Instance.police_siren_button?.ActiveSelf ?? false);
        var lights = Patrol(rig);
        rig.Run(1);
        var start = lights.CopLight1!.LocalRotation;
        Assert.True(lights.policeHornAudioSource!.IsPlaying, "no horn burst as the patrol car came out");
        rig.Run(CarDriveRig.StepsIn(1f));
        Assert.False(lights.policeHornAudioSource.IsPlaying);
        Assert.True(lights.policeAudioSource!.IsPlaying);
        Assert.NotEqual(start, lights.CopLight1.LocalRotation);
        // Together with the 1 s already run this is 10.5 s, half a second into the second burst.
        // The first burst was over within 1 s, so a sound playing now must be a new one.
        rig.Run(CarDriveRig.StepsIn(9.5f));
        Assert.True(lights.policeHornAudioSource.IsPlaying, "no horn burst 10 s later");
        Assert.Equal(1, lights.hornsCounter);
    }

    [Fact]
    public void With_the_police_car_selected_the_patrol_sirens_stay_quiet_and_the_siren_button_shows()
    {
        using var rig = CarDriveRig.Start(CarIndex.PoliceCar);
        rig.Run(1);
        Assert.False(Manager.Instance!.policeSiren!.ActiveSelf);
        Assert.True(Manager.Instance.police_siren_button!.ActiveSelf);
        var lights = Patrol(rig);
        // 11 s goes past both moments at which the other test hears the horn start.
        rig.Run(CarDriveRig.StepsIn(11f));
        Assert.False(lights.policeAudioSource!.IsPlaying);
        Assert.False(lights.policeHornAudioSource!.IsPlaying);
    }
}
