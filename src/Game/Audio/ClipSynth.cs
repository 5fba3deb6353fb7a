using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Audio.Synthesis;

namespace VoxelDash.Game.Audio;

/// <summary>
/// Makes the game's sounds from oscillators, filtered noise and envelopes. Every clip comes out
/// the same on every run (fixed seeds) and is rendered once, on first use, then shared.
/// </summary>
public static class ClipSynth
{
    private static readonly Lazy<AudioClip>[] Cache = CreateCache();

    public static AudioClip Get(SynthClip kind) => Cache[(int)kind].Value;

    /// <summary>
    /// Renders long clips on worker threads now, one each, so the scene that first plays them waits
    /// at most for the slowest, not for all of them in a row.
    /// </summary>
    public static void WarmUp(params SynthClip[] kinds)
    {
        foreach (var kind in kinds) Task.Run(() => _ = Get(kind));
    }

    /// <summary>Renders a clip afresh (the cache's factory; tests compare two renders).</summary>
    internal static AudioClip Render(SynthClip kind) => kind switch
    {
        SynthClip.EngineLoop => EngineSounds.EngineLoop(),
        SynthClip.EngineLow => EngineSounds.EngineLow(),
        SynthClip.EngineHigh => EngineSounds.EngineHigh(),
        SynthClip.Horn => VehicleSounds.Horn(),
        SynthClip.GearChange => VehicleSounds.GearChange(),
        SynthClip.TyreSkid => VehicleSounds.TyreSkid(),
        SynthClip.NitroBurst => VehicleSounds.NitroBurst(),
        SynthClip.Siren => VehicleSounds.Siren(),
        SynthClip.SirenYelp => VehicleSounds.SirenYelp(),
        SynthClip.PoliceHorn => VehicleSounds.PoliceHorn(),
        SynthClip.SandRoll => VehicleSounds.SandRoll(),
        SynthClip.Impact => CrashSounds.Impact(),
        SynthClip.Scrape => CrashSounds.Scrape(),
        SynthClip.Explosion => CrashSounds.Explosion(),
        SynthClip.Whoosh => CrashSounds.Whoosh(),
        SynthClip.Click => InterfaceSounds.Click(),
        SynthClip.Refused => InterfaceSounds.Refused(),
        SynthClip.Coin => InterfaceSounds.Coin(),
        SynthClip.CountdownBeep => InterfaceSounds.CountdownBeep(),
        SynthClip.RewardJingle => InterfaceSounds.RewardJingle(),
        SynthClip.Survived => RunSounds.Survived(),
        SynthClip.Bonus => RunSounds.Bonus(),
        SynthClip.SlowDown => RunSounds.SlowDown(),
        SynthClip.Photo => RunSounds.Photo(),
        SynthClip.Shine => RunSounds.Shine(),
        SynthClip.TutorialStart => RunSounds.TutorialStart(),
        SynthClip.ComboSmash => DemolitionSounds.ComboSmash(),
        SynthClip.RecordScratch => DemolitionSounds.RecordScratch(),
        SynthClip.MusicMenu => MusicSounds.MenuTheme(),
        SynthClip.MusicDrive => MusicSounds.DriveTheme(),
        SynthClip.MusicSibling => MusicSounds.SiblingTheme(),
        SynthClip.Trampoline => CitySounds.Trampoline(),
        SynthClip.FireRing => CitySounds.FireRing(),
        SynthClip.AirStart => CitySounds.AirStart(),
        SynthClip.AirTick => CitySounds.AirTick(),
        SynthClip.AirStop => CitySounds.AirStop(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no recipe for this clip"),
    };

    private static Lazy<AudioClip>[] CreateCache()
    {
        var kinds = Enum.GetValues<SynthClip>();
        var cache = new Lazy<AudioClip>[kinds.Length];
        foreach (var kind in kinds) cache[(int)kind] = new Lazy<AudioClip>(() => Render(kind));
        return cache;
    }
}
