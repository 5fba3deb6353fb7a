using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// While its object is active, the keys it names belong to what is on screen, as a button's
/// shortcut keys do, though no button holds them: held, they move no focus and press nothing. For
/// keys the game reads directly alongside on-screen controls, which must not walk the focus round them.
/// </summary>
public sealed class KeyClaim : Component
{
    /// <summary>Whether a claimed key is held now.</summary>
    public Func<bool>? Held { get; set; }

    protected internal override void OnEnable() => Shortcuts.Add(this);

    protected internal override void OnDisable() => Shortcuts.Remove(this);

    internal bool IsHeld => Held?.Invoke() ?? false;
}
