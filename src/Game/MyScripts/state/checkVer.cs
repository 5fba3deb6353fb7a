using System.Reflection;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.State;

/// <summary>Shows the game's version in the settings.</summary>
public sealed class checkVer : Component
{
    public string gameVer = "";

    public Text? versionInSettings;

    protected override void Start()
    {
        gameVer = ApplicationVersion();
        if (versionInSettings != null) versionInSettings.Value = "VER. " + gameVer;
    }

    /// <summary>The game assembly's version as released, without the build metadata after a "+".</summary>
    public static string ApplicationVersion()
    {
        var assembly = typeof(checkVer).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                      ?? assembly.GetName().Version?.ToString()
                      ?? "0";
        var plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
