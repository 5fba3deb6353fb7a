using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Road;

/// <summary>
/// Scrolls the road's texture with the car's speed, so the road piece that rides along under the
/// car looks as if it stood still, and publishes that speed for the rest of the run.
/// </summary>
public sealed class ScrollTexture : Component
{
    /// <summary>Texture offset per speed unit and second.</summary>
    public const float OffsetPerSpeedUnit = 0.025f;
    /// <summary>
    /// Road length one texture repeat must cover for the markings to stand still under a car
    /// whose road piece rides along with it.
    /// </summary>
    public const float MetresPerOffsetUnit = 1f / (OffsetPerSpeedUnit * VehicleControl.SpeedUnitsPerMetrePerSecond);
    /// <summary>Above this speed driving earns score.</summary>
    public const float ScoreSpeed = 50f;

    /// <summary>The player car's speed, in speed units.</summary>
    public static float bikeSpeedScroll;
    /// <summary>The speed that earns score: <see cref="bikeSpeedScroll"/> above <see cref="ScoreSpeed"/>, else 0.</summary>
    public static float bikeSpeedScrollScore;
    /// <summary>Texture offset added this frame.</summary>
    public static float scrollSpeed;
    /// <summary>While set the texture stands still (the car crashed).</summary>
    public static bool stopScrollCrash;

    public List<Material> materials = new();
    /// <summary>The accumulated offset along the road.</summary>
    public float offsetX;
    public GameObject? targetObject;
    /// <summary>The seven car objects, car index 0 … 6.</summary>
    public GameObject? moto1, moto2, moto3, moto4, moto5, moto6, moto7;

    // Heading bands, degrees: down the road scrolls forward, up the road backward, across not at all.
    private const float DownRoadFrom = 200f, DownRoadTo = 340f, UpRoadFrom = 20f, UpRoadTo = 160f;

    private VehicleControl? _vehicleControl;
    private Transform? _car;

    static ScrollTexture() => GameHost.RunStarting += Reset;

    protected override void Start()
    {
        if (CarOfIndex(SettingsStore.ReadInt(Keys.SelectedCar)) is { } selected) targetObject = selected;
        _vehicleControl = targetObject?.GetComponent<VehicleControl>();
        _car = _vehicleControl?.Transform;
        if (_vehicleControl != null) bikeSpeedScroll = _vehicleControl.speed;
    }

    protected override void Update()
    {
        if (_vehicleControl == null || _car == null) return;
        var speed = _vehicleControl.speed;
        bikeSpeedScroll = speed;
        scrollSpeed = speed * OffsetPerSpeedUnit * Time.DeltaTime;
        var yaw = Mathf.Repeat(_car.EulerAngles.Y, 360f);
        if (yaw > DownRoadFrom && yaw < DownRoadTo) offsetX += scrollSpeed;
        else if (yaw > UpRoadFrom && yaw < UpRoadTo) offsetX -= scrollSpeed;
        bikeSpeedScrollScore = bikeSpeedScroll > ScoreSpeed ? speed : 0f;
        if (!stopScrollCrash) ApplyOffset();
    }

    /// <summary>The texture repeats every whole unit, so the drawn offset stays small and keeps its precision on long runs.</summary>
    private void ApplyOffset()
    {
        var drawn = Mathf.Repeat(offsetX, 1f);
        foreach (var material in materials) material.UvOffset = new Vector2(drawn, material.UvOffset.Y);
    }

    private GameObject? CarOfIndex(int index) => index switch
    {
        0 => moto1, 1 => moto2, 2 => moto3, 3 => moto4, 4 => moto5, 5 => moto6, 6 => moto7, _ => null,
    };

    private static void Reset()
    {
        bikeSpeedScroll = 0f;
        bikeSpeedScrollScore = 0f;
        scrollSpeed = 0f;
        stopScrollCrash = false;
    }
}
