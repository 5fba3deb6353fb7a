using VoxelDash.Game.Audio;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// Gives the player's police car its <see cref="copLights"/>: the light bar's lamps spin, a siren
/// picked from two, and a horn held as long as its button. It stays off until the siren button
/// switches it on.
/// </summary>
public static class PoliceCarFit
{
    public const string SirenName = "PoliceSiren", HornName = "PoliceHorn";
    public const float SirenVolume = 0.45f, HornVolume = 0.8f;

    /// <param name="bar">The light bar, its lamps as its children: the first two are the lights, the next two (if any) their cubes.</param>
    public static copLights Fit(GameObject car, GameObject bar)
    {
        // Beside the bar, not on it: the bar is hidden while the lights are off, and a hidden source cannot start.
        var siren = Source(car, SirenName, SirenVolume);
        var horn = Source(car, HornName, HornVolume);
        horn.Clip = ClipSynth.Get(SynthClip.PoliceHorn);
        var lamps = bar.Transform;
        return car.AddComponent<copLights>(c =>
        {
            c.CopLight1 = Lamp(lamps, 0);
            c.CopLight2 = Lamp(lamps, 1);
            c.CopCube1 = Lamp(lamps, 2);
            c.CopCube2 = Lamp(lamps, 3);
            c.policeAudioSource = siren;
            c.police_horn_playerCar = horn;
            c.policeAudioClips = [ClipSynth.Get(SynthClip.Siren), ClipSynth.Get(SynthClip.SirenYelp)];
            c.Enabled = false;
        });
    }

    /// <summary>A looping source beside the car's lights, silent until played.</summary>
    public static AudioSource Source(GameObject car, string name, float volume)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(car.Transform, false);
        return go.AddComponent<AudioSource>(s =>
        {
            s.Loop = true;
            s.Volume = volume;
        });
    }

    private static Transform? Lamp(Transform bar, int index) => index < bar.ChildCount ? bar.GetChild(index) : null;
}
