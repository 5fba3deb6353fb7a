using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>The block set on fire: flames on its buildings, their walls charred, and the fire engine arriving on its route.</summary>
public sealed class explodeBuild : SceneSingleton<explodeBuild>
{
    public GameObject?[] particles = [];
    public MeshRenderer?[] renders = [];
    public AudioSource? asorc;
    public GameObject? firetruck;
    public Material? destroyedMat;

    public void StartExplosions()
    {
        foreach (var particle in particles) particle?.SetActive(true);
        asorc?.Play();
        foreach (var render in renders)
            if (render != null && destroyedMat != null) render.Material = destroyedMat;
        firetruck?.SetActive(true);
    }
}
