using System.Numerics;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

public sealed partial class Manager
{
    /// <summary>How fast the camera travels between its two views, units per second.</summary>
    public const float CameraTravelSpeed = 10f;
    public const float NosAvailableAlpha = 1f, NosUnavailableAlpha = 0.3f;
    public static readonly Color NightAmbient = new(0.48f, 0.44f, 0.76f, 1f);
    public static readonly Color DayAmbient = new(0.736f, 0.68448f, 0.68448f, 1f);

    public Vector3 camPos1;
    public Vector3 camPos2 = new(8f, 5f, 0f);
    public float camJourneyLength;
    public float camStartTime;
    public bool goToCamPos1, goToCamPos2;

    /// <summary>Night lighting is on; traffic reads it when it starts.</summary>
    public bool isNight;
    public GameObject? mainDirLight;
    public SkyLook? skybox_day, skybox_night;
    public GameObject? car1_light, car2_light, car3_light, car4_light, car5_light, car6_light, car7_light;
    public GameObject? car1_light_rear, car2_light_rear, car3_light_rear, car4_light_rear, car5_light_rear, car6_light_rear, car7_light_rear;

    /// <summary>Swaps between the two camera views; pressed again on the way, it starts from the far view.</summary>
    public void changeCameraPosition()
    {
        camStartTime = Time.Elapsed;
        var atFirstView = Camera.Main is { } main && Vector3.DistanceSquared(main.Transform.Position, camPos1) < 1e-10f;
        goToCamPos2 = atFirstView;
        goToCamPos1 = !atFirstView;
    }

    /// <summary>Once a switch has run the chosen view keeps the camera pinned.</summary>
    private void MoveCamera()
    {
        if ((!goToCamPos1 && !goToCamPos2) || Camera.Main is not { } main) return;
        var f = camJourneyLength > 0f ? Math.Clamp((Time.Elapsed - camStartTime) * CameraTravelSpeed / camJourneyLength, 0f, 1f) : 1f;
        main.Transform.Position = goToCamPos2 ? camPos1 + (camPos2 - camPos1) * f : camPos2 + (camPos1 - camPos2) * f;
    }

    /// <summary>Nitro became available: the NOS button is shown at full strength.</summary>
    public void NOSEnabled() => NosLook(NosAvailableAlpha);

    /// <summary>Nitro became unavailable: the NOS button is dimmed.</summary>
    public void NOSDisabled() => NosLook(NosUnavailableAlpha);

    private void NosLook(float alpha)
    {
        if (!SettingsStore.Has(Keys.UnlockedWheelie) || button_wheelie_text?.GetComponent<Image>() is not { } image) return;
        image.Color = image.Color.WithAlpha(alpha);
    }

    public void Weather_Night()
    {
        isNight = true;
        mainDirLight?.SetActive(false);
        skybox_night?.Apply();
        RenderSettings.AmbientLight = NightAmbient;
        CarLights(true);
        GameAnalytics.Log(EventNames.WeatherNight);
    }

    /// <summary>The day/night button: night by day, day by night.</summary>
    public void Weather_Switch()
    {
        if (isNight) Weather_Day();
        else Weather_Night();
    }

    public void Weather_Day()
    {
        isNight = false;
        mainDirLight?.SetActive(true);
        skybox_day?.Apply();
        RenderSettings.AmbientLight = DayAmbient;
        CarLights(false);
        GameAnalytics.Log(EventNames.WeatherDay);
    }

    /// <summary>The scene's car of this index gets its night lamps.</summary>
    public void SetCarLights(int carIndex, GameObject head, GameObject rear)
    {
        switch (carIndex)
        {
            case 0: (car1_light, car1_light_rear) = (head, rear); break;
            case 1: (car2_light, car2_light_rear) = (head, rear); break;
            case 2: (car3_light, car3_light_rear) = (head, rear); break;
            case 3: (car4_light, car4_light_rear) = (head, rear); break;
            case 4: (car5_light, car5_light_rear) = (head, rear); break;
            case 5: (car6_light, car6_light_rear) = (head, rear); break;
            case 6: (car7_light, car7_light_rear) = (head, rear); break;
        }
    }

    /// <summary>The head and rear lights of the seven cars; a pair counts when its head light is set.</summary>
    private void CarLights(bool on)
    {
        LightPair(car1_light, car1_light_rear, on);
        LightPair(car2_light, car2_light_rear, on);
        LightPair(car3_light, car3_light_rear, on);
        LightPair(car4_light, car4_light_rear, on);
        LightPair(car5_light, car5_light_rear, on);
        LightPair(car6_light, car6_light_rear, on);
        LightPair(car7_light, car7_light_rear, on);
    }

    private static void LightPair(GameObject? head, GameObject? rear, bool on)
    {
        if (head == null) return;
        head.SetActive(on);
        rear?.SetActive(on);
    }

    /// <summary>The banner, unless the screen is too small, banners are removed or off, or an in-game advert is showing.</summary>
    public void Show_Admob_Banner() => AdGuards.ShowBanner(anzuAdsVisible);

    /// <summary>Hides the banner unless banners are switched off remotely (then it never shows anyway).</summary>
    public void Hide_Admob_Banner() => AdGuards.HideBanner();
}
