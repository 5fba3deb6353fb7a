using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Services.CrossPromo;

/// <summary>The remote switch that plays a sibling game's theme in place of the scene's own music.</summary>
public static class SiblingMusic
{
    public static void Apply(GameObject? musicObject, AudioClip? sibling)
    {
        if (!SettingsStore.Has(Keys.RconfOtterMusic) || musicObject?.GetComponent<AudioSource>() is not { } source) return;
        source.Clip = sibling;
        if (Preferences.MusicOn) source.Play();
    }
}
