using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// The garage Dodge's exhaust flames while its hood engine is fitted: they burn for
/// <see cref="BurnSeconds"/> of every <see cref="PeriodSeconds"/>.
/// </summary>
public sealed class menuFlamesDodge : SceneSingleton<menuFlamesDodge>
{
    public const float PeriodSeconds = 5f, BurnSeconds = 2f;

    public GameObject? flame1;
    public GameObject? flame2;
    public bool startFlames;

    protected override void Start()
    {
        ShowFlames(false);
        if (SettingsStore.Has(Keys.HoodEngineOff)) return;
        startFlames = true;
        InvokeRepeating(nameof(FlamesOn), 0f, PeriodSeconds);
        InvokeRepeating(nameof(FlamesOff), BurnSeconds, PeriodSeconds);
    }

    public void FlamesOn() => ShowFlames(true);

    public void FlamesOff() => ShowFlames(false);

    /// <summary>The hood engine came off: no flames until the next garage visit.</summary>
    public void Cancel_Flames()
    {
        ShowFlames(false);
        CancelInvoke(nameof(FlamesOn));
        CancelInvoke(nameof(FlamesOff));
    }

    private void ShowFlames(bool shown)
    {
        flame1?.SetActive(shown);
        flame2?.SetActive(shown);
    }
}
