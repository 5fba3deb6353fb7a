using System.Collections;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Road;

/// <summary>
/// Two lamps among the object's children that blink in turn: every <see cref="TogglePeriod"/> the
/// first toggle switches only the right lamp, every later one both, so two lamps that start alike
/// alternate for ever.
/// </summary>
public abstract class LightBlinker : Component
{
    public const float TogglePeriod = 0.25f;

    private static readonly WaitForSeconds Toggle = new(TogglePeriod);

    public GameObject? leftLight, rightLight;

    protected abstract string LeftLightName { get; }
    protected abstract string RightLightName { get; }

    protected override void Start()
    {
        leftLight = Transform.FindDeep(LeftLightName)?.GameObject;
        rightLight = Transform.FindDeep(RightLightName)?.GameObject;
        StartCoroutine(Blink());
    }

    private IEnumerator Blink()
    {
        yield return Toggle;
        Flip(rightLight);
        while (true)
        {
            yield return Toggle;
            Flip(leftLight);
            Flip(rightLight);
        }
    }

    private static void Flip(GameObject? lamp) => lamp?.SetActive(!lamp.ActiveSelf);
}
