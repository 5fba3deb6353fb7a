namespace VoxelDash.Game.Models.Roadside;

/// <summary>A glow box with a name of its own, so a component can find it and switch it.</summary>
public readonly record struct NamedLamp(string Name, LightBox Box);
