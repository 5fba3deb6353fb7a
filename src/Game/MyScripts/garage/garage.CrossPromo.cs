using VoxelDash.Game.Services.CrossPromo;
using VoxelDash.Platform.Audio;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The sibling music switch: the menu plays a sibling game's theme when the remote switch says so.
public sealed partial class garage
{
    /// <summary>The sibling game's theme, played in place of the menu music when the remote switch says so.</summary>
    public AudioClip? music_OTTER;

    partial void Set_OTTER_Music() => SiblingMusic.Apply(musicObj, music_OTTER);
}
