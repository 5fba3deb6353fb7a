namespace VoxelDash.Platform.Audio;

/// <summary>The game's sounds that <see cref="ClipSynth"/> makes in code.</summary>
public enum SynthClip
{
    /// <summary>Seamless loop at idle; sources raise its pitch with the revs.</summary>
    EngineLoop,
    Horn,
    Click,
    Refused,
    Coin,
    Explosion,
    /// <summary>Seamless wailing loop.</summary>
    Siren,
    GearChange,
    /// <summary>Seamless squeal loop.</summary>
    TyreSkid,
    Impact,
    /// <summary>Seamless metal-on-barrier loop.</summary>
    Scrape,
    Whoosh,
    NitroBurst,
    CountdownBeep,
    RewardJingle,
}
