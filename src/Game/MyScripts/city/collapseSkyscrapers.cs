/*
 * Lowers both towers together, driven by one progress value: StartCollapse raises the flag that
 * Update waits for, and Update then moves the towers each frame until it destroys this component.
 */
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>The two downtown towers sinking into the ground in dust, from −4 to −120 in 2.5 s; then the collapse is over for good.</summary>
public sealed class collapseSkyscrapers : SceneSingleton<collapseSkyscrapers>
{
    public const float RestY = -4f, Depth = 116f, Rate = 0.4f;

    public Transform? skyscraper1, skyscraper2;
    public GameObject? particle1, particle2;
    public AudioSource? asorc;
    public float t;
    public bool destroySkyscrapers;

    public void StartCollapse()
    {
        destroySkyscrapers = true;
        particle1?.SetActive(true);
        particle2?.SetActive(true);
        asorc?.Play();
    }

    protected override void Update()
    {
        if (!destroySkyscrapers) return;
        t += Rate * Time.DeltaTime;
        // At 0.4 per second, one second gives t = 0.4 and y = -4 - 46.4 = -50.4. The clamp stops a
        // long last frame from overshooting -120.
        var y = RestY - Depth * Math.Clamp(t, 0f, 1f);
        Sink(skyscraper1, y);
        Sink(skyscraper2, y);
        // Runs after the final Sink calls, so the towers already rest at full depth.
        if (t > 1f) Destroy(this);
    }

    private static void Sink(Transform? tower, float y)
    {
        if (tower != null) tower.Position = tower.Position with { Y = y };
    }
}
