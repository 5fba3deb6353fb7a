using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Audio.Synthesis;
namespace VoxelDash.Game.Audio;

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
    /// <summary>Seamless roaring loop while the boost lasts.</summary>
    NitroBurst,
    CountdownBeep,
    RewardJingle,
    /// <summary>Seamless off-load engine loop; sources raise its pitch with the revs.</summary>
    EngineLow,
    /// <summary>Seamless on-load engine loop; sources raise its pitch with the revs.</summary>
    EngineHigh,
    /// <summary>Seamless loop of tyres rolling on sand.</summary>
    SandRoll,
    /// <summary>Seamless fast siren, the other sound a police car picks from.</summary>
    SirenYelp,
    /// <summary>Seamless air-horn loop, held as long as the button is.</summary>
    PoliceHorn,
    /// <summary>A close pass survived.</summary>
    Survived,
    /// <summary>Points won: jumps, coins, milestones.</summary>
    Bonus,
    SlowDown,
    /// <summary>The speed camera's shutter and flash.</summary>
    Photo,
    Shine,
    TutorialStart,
    /// <summary>Hits chaining into a combo.</summary>
    ComboSmash,
    /// <summary>The music stopped by the needle at the end of a demolition.</summary>
    RecordScratch,
    /// <summary>Seamless loop: the garage's music.</summary>
    MusicMenu,
    /// <summary>Seamless loop: the music of the road and the city.</summary>
    MusicDrive,
    /// <summary>Seamless loop: a sibling game's theme, played when the remote switch asks for it.</summary>
    MusicSibling,
    /// <summary>The city's trampoline throwing the car up.</summary>
    Trampoline,
    /// <summary>A fire ring driven through.</summary>
    FireRing,
    /// <summary>The car leaves the ground; then the air timer's tick, looped.</summary>
    AirStart,
    AirTick,
    /// <summary>Back on the ground after a jump worth showing.</summary>
    AirStop,
}
