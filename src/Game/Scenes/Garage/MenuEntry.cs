namespace VoxelDash.Game.Scenes;

/// <summary>One button of a garage menu's column: its object name, its label and its handler.</summary>
public sealed record MenuEntry(string Name, string Label, Action OnClick, bool Primary = false);
