namespace VoxelDash.Platform.Engine;

/// <summary>
/// Services that live for the whole run keep one instance: a later copy destroys its own object.
/// </summary>
public static class SingleInstance
{
    /// <summary>
    /// Claims the slot for self and keeps its object for the run; false (and self's object
    /// destroyed) when a live instance already holds it.
    /// </summary>
    public static bool Claim<T>(ref T? slot, T self) where T : Component
    {
        if (slot != null && slot != self && !slot.IsDestroyed && slot.GameObject.World == self.GameObject.World)
        {
            GameObject.Destroy(self.GameObject);
            return false;
        }
        slot = self;
        GameObject.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
