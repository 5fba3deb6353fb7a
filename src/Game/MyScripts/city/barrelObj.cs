/*
 * Turns one ramming by the car into a single lasting change of the city. OnCollisionEnter filters
 * the contacts and GoOff picks the branch. Most branches run Explode, then DefaultSettings to
 * clear an earlier event's lighting, then their own effect, and last Announce for the banner, the
 * log and the challenge list. The police branches go through Bust instead. The field once is
 * shared by these paths: it is set as soon as a barrel goes off and is not cleared here, so a
 * barrel works one time.
 */
using System.Collections;
using VoxelDash.Game.Road;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>
/// An event barrel: rammed by the player's car it blows up and changes the city by the first of
/// its switches that is set, announces the change for a while, logs it and takes its spot out of
/// the challenge targets. A barrel with no switch only blows up.
/// </summary>
public sealed class barrelObj : Component
{
    public const float BannerSeconds = 2f, HideAfterSeconds = 1f;
    /// <summary>The fog barrel's fog: close, so the street fades within a block or two.</summary>
    public const float FogStart = 8f, FogEnd = 110f;
    public static readonly Color RedAmbient = new(1f, 0f, 0f, 1f), FogColor = new(0.9f, 0.9f, 0.9f, 1f);
    public static readonly Color NightBanner = new(1f, 1f, 1f, 1f), RedBanner = new(1f, 0f, 0f, 1f), ClubBanner = new(1f, 0f, 0.84f, 1f);
    public static readonly Color FogBanner = new(0.85f, 0.97f, 1f, 1f), YellowBanner = new(1f, 0.92156863f, 0.015686275f, 1f);

    public BarrelBanner? textBarrels;
    public AudioSource? explosion;
    public GameObject? exploParticle, sunlight, chicksObj;
    public Camera? cameraMain;
    public SkyLook? skybox_day, skybox_night;
    public Color defaultAmbient;
    public bool once;
    public bool case_ambientLightNight, case_ambientLightRed, case_clubChicks, case_skryscraperCollapse, case_fog;
    public bool case_policeChase, case_policeChase2, case_explodeBuilding, case_beachBuilding;

    private static readonly WaitForSeconds HideWait = new(HideAfterSeconds);

    /// <summary>
    /// Read a single time, so this holds whatever ambient light is set when this barrel starts, and
    /// each barrel keeps its own copy.
    /// </summary>
    protected override void Start() => defaultAmbient = RenderSettings.AmbientLight;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(SceneContract.CarTag) || once) return;
        // True only when GoOff would really reach a police branch, so these tests must keep the
        // same order as its chain. With case_fog and case_policeChase both set, fog wins, police
        // is false and the barrel needs its effects.
        var police = !(case_ambientLightNight || case_ambientLightRed || case_clubChicks || case_skryscraperCollapse || case_fog) && (case_policeChase || case_policeChase2);
        // A police barrel may lack the sound and particles because Bust uses neither. Other
        // barrels need both; with one missing the hit is ignored and once stays false.
        if (!police && (explosion == null || exploParticle == null)) return;
        GoOff();
    }

    /// <summary>The switches in their fixed order; the first set one decides.</summary>
    private void GoOff()
    {
        if (case_ambientLightNight)
        {
            Explode();
            DefaultSettings();
            skybox_night?.Apply();
            cameraMain?.BackgroundColor = new Color(0f, 0f, 0f, 1f);
            Announce("NIGHT TIME!", NightBanner, EventNames.BarrelNight, null);
        }
        else if (case_ambientLightRed)
        {
            Explode();
            DefaultSettings();
            // Must follow DefaultSettings, whose Weather_Day call writes the ambient light too and
            // would wipe out the red.
            RenderSettings.AmbientLight = RedAmbient;
            Announce("BLOODY!", RedBanner, EventNames.BarrelBloody, ChallengeRules.Red);
        }
        else if (case_clubChicks)
        {
            Explode();
            DefaultSettings();
            chicksObj?.SetActive(true);
            mapManager.Instance?.Weather_Night();
            Announce("PARTY ON!", ClubBanner, EventNames.BarrelClub, ChallengeRules.Club);
        }
        else if (case_skryscraperCollapse)
        {
            // No DefaultSettings here, so the lighting left by an earlier barrel stays while the
            // towers sink. The null banner makes Announce skip the text, and the default colour
            // goes unused.
            Explode();
            collapseSkyscrapers.Instance?.StartCollapse();
            Announce(null, default, EventNames.BarrelCollapseSkyscraper, ChallengeRules.Skyscrapers);
        }
        else if (case_fog)
        {
            Explode();
            DefaultSettings();
            // Comes after DefaultSettings because Weather_Day puts the fog distances back to the
            // city's haze and a plain-colour camera back to the sky.
            Fog();
            Announce("FOGGY!", FogBanner, EventNames.BarrelFog, ChallengeRules.Fog);
        }
        else if (case_policeChase) Bust(policeChase.Instance, EventNames.BarrelPolice, ChallengeRules.Police);
        else if (case_policeChase2) Bust(policeChase2.Instance, EventNames.BarrelPolice2, ChallengeRules.Police2);
        else if (case_explodeBuilding)
        {
            Explode();
            explodeBuild.Instance?.StartExplosions();
            Announce(null, default, EventNames.BarrelBuildingFire, ChallengeRules.BuildingFire);
        }
        else if (case_beachBuilding)
        {
            Explode();
            DefaultSettings();
            beachBuilding.Instance?.BuildUp();
            Announce("ROOF PARTY!", YellowBanner, EventNames.BarrelRoofParty, ChallengeRules.RoofParty);
        }
        else
        {
            Explode();
            DefaultSettings();
        }
    }

    /// <summary>
    /// Spends the barrel without Explode, so nothing here hides it or touches the lighting. With no
    /// chase in the scene the wreck is skipped, but the banner, the log and the challenge steps
    /// still run.
    /// </summary>
    private void Bust<T>(ChaseWreck<T>? chase, string eventName, int spot) where T : ChaseWreck<T>
    {
        once = true;
        chase?.Wreck();
        Announce("BUSTED!", YellowBanner, eventName, spot);
        // Busting either chase completes a running police challenge, whichever chase it names.
        if (ChallengeManager.Instance is { isChallengeStarted: true, targetLocationID: ChallengeRules.Police or ChallengeRules.Police2 } challenges)
            challenges.CompleteChallenge();
    }

    private void Explode()
    {
        // Set before the effects start, because the barrel stays active for another second and the
        // car can touch it again in that time.
        once = true;
        explosion?.Play();
        exploParticle?.SetActive(true);
        StartCoroutine(HideSelf());
    }

    private IEnumerator HideSelf()
    {
        yield return HideWait;
        GameObject.SetActive(false);
    }

    /// <summary>Undoes the last event's lighting: day, the scene's own ambient light, no dancers.</summary>
    private void DefaultSettings()
    {
        RenderSettings.AmbientLight = defaultAmbient;
        sunlight?.SetActive(true);
        mapManager.Instance?.Weather_Day();
        chicksObj?.SetActive(false);
    }

    private void Fog()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogColor = FogColor;
        RenderSettings.FogStartDistance = FogStart;
        RenderSettings.FogEndDistance = FogEnd;
        // The fog itself needs no camera. With one, the background takes the fog's colour, so
        // distant streets fade into it instead of standing out against a sky.
        if (cameraMain == null) return;
        cameraMain.BackgroundColor = FogColor;
        cameraMain.ClearFlags = CameraClearFlags.SolidColor;
    }

    private void Announce(string? banner, Color color, string eventName, int? spot)
    {
        if (banner != null) textBarrels?.Show(banner, color, BannerSeconds);
        GameAnalytics.Log(eventName);
        // A null spot, as the night barrel passes, leaves the challenge list alone.
        if (spot is { } id) ChallengeManager.Instance?.Add_Object_To_ExcludedList(id);
    }
}
