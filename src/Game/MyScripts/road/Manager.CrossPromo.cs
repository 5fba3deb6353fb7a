using VoxelDash.Game.Services.CrossPromo;
using VoxelDash.Platform.Audio;

namespace VoxelDash.Game.Road;

/// <summary>The road's promotion buttons, the sibling music, and what the in-game advert surfaces report.</summary>
public sealed partial class Manager
{
    /// <summary>The sibling game's theme, played in place of the road's music when the remote switch says so.</summary>
    public AudioClip? music_OTTER;

    /// <summary>Activation events counted in this scene load; only the first two act.</summary>
    public int activ_anzu_event_cooldown;

    public void OTTER_GP() => CrossPromoTargets.Open(CrossPromoTargets.Otter);
    public void HERON_GP() => CrossPromoTargets.Open(CrossPromoTargets.Heron);
    public void ZEBRA_GP() => CrossPromoTargets.Open(CrossPromoTargets.Zebra);
    public void LYNX_GP() => CrossPromoTargets.Open(CrossPromoTargets.Lynx);
    public void ZEBRA2_GP() => CrossPromoTargets.Open(CrossPromoTargets.Zebra2);

    public void Set_OTTER_Music() => SiblingMusic.Apply(musicObject, music_OTTER);

    /// <summary>An advert surface was seen: logged twice per scene at most, and it may keep the banner away for the rest of the scene.</summary>
    public void Activation_Event_Anzu_AB_Test()
    {
        if (InGameAdEvents.ActivateInLevel(ref activ_anzu_event_cooldown, ref anzuAdsVisible)) Hide_Admob_Banner();
    }

    public void Firebase_Anzu_Tag(string tag) => InGameAdEvents.Tag(tag);
}
