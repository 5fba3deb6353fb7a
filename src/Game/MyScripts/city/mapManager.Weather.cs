using VoxelDash.Game.Road;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.City;

// Day and night: the sun, the sky, the ambient light and the cars' night lamps.
public sealed partial class mapManager
{
    public bool isNight;

    /// <summary>
    /// The distance haze that hides where the city stops being drawn. "Fog off" clears the weather's
    /// fog (the fog barrel's) back to this haze, never to a clear view of the cut.
    /// </summary>
    public float hazeStart = 170f, hazeEnd = 345f;

    public void Weather_Night()
    {
        isNight = true;
        SetWeather(night: true);
        GameAnalytics.Log(EventNames.WeatherNightCity);
    }

    public void Weather_Day()
    {
        isNight = false;
        SetWeather(night: false);
        GameAnalytics.Log(EventNames.WeatherDayCity);
    }

    /// <summary>The day/night button: night by day, day by night.</summary>
    public void Weather_Switch()
    {
        if (isNight) Weather_Day();
        else Weather_Night();
    }

    /// <summary>The scene's car of this index gets its night lamps.</summary>
    public void SetCarLights(int carIndex, GameObject head, GameObject rear)
    {
        carLights[carIndex] = head;
        carLightsRear[carIndex] = rear;
    }

    private void SetWeather(bool night)
    {
        mainDirLight?.SetActive(!night);
        (night ? skybox_night : skybox_day)?.Apply();
        RenderSettings.AmbientLight = night ? Manager.NightAmbient : Manager.DayAmbient;
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = hazeStart;
        RenderSettings.FogEndDistance = hazeEnd;
        for (var i = 0; i < carLights.Length; i++)
        {
            // A pair counts when its head lamp is there.
            if (carLights[i] is not { } head) continue;
            head.SetActive(night);
            carLightsRear[i]?.SetActive(night);
        }
        // A camera that clears to a plain colour would hide the sky.
        if (cameraMain is { ClearFlags: CameraClearFlags.SolidColor } main) main.ClearFlags = CameraClearFlags.Sky;
    }
}
