namespace VoxelDash.Platform.Services.GameServices;

/// <summary>How a scripted platform answers a sign-in.</summary>
public enum ScriptedSignIn
{
    Succeed,
    Fail,
    /// <summary>No answer until the test gives one.</summary>
    Pending,
}
