namespace VoxelDash.Platform.Monkey;

/// <summary>The kinds of thing a careless player does.</summary>
public enum MonkeyActionKind
{
    /// <summary>A short tap on a button that can be pressed now.</summary>
    ClickButton,
    /// <summary>A button held down for a while (a pedal).</summary>
    HoldButton,
    /// <summary>A press on a button dragged somewhere else (a slider, or a change of mind).</summary>
    DragButton,
    /// <summary>A tap anywhere in the window.</summary>
    ClickAnywhere,
    /// <summary>One of the game's keys held for a while.</summary>
    HoldKey,
    /// <summary>Any key at all, tapped.</summary>
    TapAnyKey,
    /// <summary>The back key.</summary>
    Escape,
    /// <summary>A gamepad button held for a while.</summary>
    PadButton,
    /// <summary>The left stick pushed somewhere for a while.</summary>
    PadStick,
    /// <summary>The window resized.</summary>
    Resize,
    /// <summary>Hands off for a while.</summary>
    Wait,
}
