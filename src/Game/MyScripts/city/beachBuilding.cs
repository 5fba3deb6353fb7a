using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>
/// The roof party: the building rises out of the sand in 2.5 s carrying the player's car on its
/// roof (held still meanwhile); the car stays on the roof until it drives off through the release
/// trigger.
/// </summary>
public sealed class beachBuilding : SceneSingleton<beachBuilding>
{
    public const float HiddenY = -44.3f, Rise = 41.3f, Rate = 0.4f;

    public GameObject? skyscraper1;
    public Transform? transformForParent;
    public AudioSource? asorc;
    /// <summary>The seven player cars of the scene by car index; only the driven one is left.</summary>
    public GameObject?[] cars = [];
    public GameObject? carTarget;
    public Rigidbody? rb;
    public float t;
    public bool goUp;

    public void BuildUp()
    {
        carTarget = null;
        foreach (var car in cars)
            if (car != null && !car.IsDestroyed)
            {
                carTarget = car;
                break;
            }
        goUp = true;
        skyscraper1?.SetActive(true);
        if (carTarget != null && transformForParent != null)
        {
            carTarget.Transform.SetParent(transformForParent, true);
            rb = carTarget.GetComponent<Rigidbody>();
            rb?.IsKinematic = true;
        }
        asorc?.Play();
    }

    protected override void Update()
    {
        if (!goUp || skyscraper1 == null) return;
        t += Rate * Time.DeltaTime;
        var building = skyscraper1.Transform;
        building.Position = building.Position with { Y = HiddenY + Rise * Math.Clamp(t, 0f, 1f) };
        if (t <= 1f) return;
        rb?.IsKinematic = false;
        goUp = false;
    }

    /// <summary>Lets the car go from the roof.</summary>
    public void UnparentCar() => carTarget?.Transform.SetParent(null, true);
}
