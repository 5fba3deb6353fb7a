namespace VoxelDash.Platform.Scripting;

/// <summary>What one line of an input script does.</summary>
public enum ScriptCommandKind
{
    Wait,
    Click,
    Key,
    Hold,
    UntilScene,
    Shot,
    Quit,
}
