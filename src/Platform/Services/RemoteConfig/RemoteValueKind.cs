namespace VoxelDash.Platform.Services.RemoteConfig;

public enum RemoteValueKind
{
    /// <summary>No value: the static value of a key nobody registered.</summary>
    None,
    Bool,
    Integer,
    Double,
    String,
    /// <summary>A JSON null, array or object: fits no key.</summary>
    Unsupported,
}
