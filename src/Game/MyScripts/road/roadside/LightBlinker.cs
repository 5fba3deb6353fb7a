using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Road;

/// <summary>
/// Two lamps among the object's children that blink in turn: every <see cref="TogglePeriod"/> the
/// first toggle switches only the right lamp, every later one both, so two lamps that start alike
/// alternate for ever. Timed frame by frame, so a copy handed out again starts over without allocating.
/// </summary>
public abstract class LightBlinker : Component
{
    public const float TogglePeriod = 0.25f;

    public GameObject? leftLight, rightLight;

    private float _nextToggle;
    private bool _toggledOnce;

    protected abstract string LeftLightName { get; }
    protected abstract string RightLightName { get; }

    protected override void Start()
    {
        leftLight = Transform.FindDeep(LeftLightName)?.GameObject;
        rightLight = Transform.FindDeep(RightLightName)?.GameObject;
        _nextToggle = Time.Elapsed + TogglePeriod;
        _toggledOnce = false;
    }

    protected override void Update()
    {
        // Game time: the lamps of a paused game stand still.
        while (Time.Elapsed >= _nextToggle)
        {
            _nextToggle += TogglePeriod;
            if (_toggledOnce) Flip(leftLight);
            Flip(rightLight);
            _toggledOnce = true;
        }
    }

    private static void Flip(GameObject? lamp) => lamp?.SetActive(!lamp.ActiveSelf);
}
