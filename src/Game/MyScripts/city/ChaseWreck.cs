using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Paths;

namespace VoxelDash.Game.City;

/// <summary>
/// A police chase round the blocks, busted by its barrel: the police car burns in its wreck
/// colours, both cars stop on their routes, the bystanders give way to the crowd round the wreck
/// and the siren ring goes out. The two chases are its two kinds.
/// </summary>
public abstract class ChaseWreck<T> : SceneSingleton<T> where T : ChaseWreck<T>
{
    public MeshRenderer?[] rend = [];
    public Material? carBodyMatDestroyed;
    public GameObject? fireExplosions, peopleChase, radarringOff;
    public AudioSource? audioSource;
    public GameObject? policeCar, busCar;
    public GameObject?[] people = [];

    /// <summary>The chase is over.</summary>
    public bool wrecked;

    public void Wreck()
    {
        if (wrecked) return;
        wrecked = true;
        foreach (var r in rend)
            if (r != null && carBodyMatDestroyed != null) r.Material = carBodyMatDestroyed;
        fireExplosions?.SetActive(true);
        audioSource?.Play();
        Halt(policeCar);
        Halt(busCar);
        foreach (var person in people) person?.SetActive(false);
        peopleChase?.SetActive(true);
        radarringOff?.SetActive(false);
    }

    private static void Halt(GameObject? car)
    {
        if (car?.GetComponent<PathFollower>() is { } follower) follower.Enabled = false;
    }
}
