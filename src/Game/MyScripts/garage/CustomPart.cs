using VoxelDash.Game.State;

namespace VoxelDash.Game.Garage;

/// <summary>
/// One switchable part of a customisable car: its stored pair, what it changes on the model (and
/// the part object's name when it shows or hides one), its label and the names of its two panel
/// buttons, the one shown while the part is on and the one shown while it is off.
/// </summary>
public sealed record CustomPart(int Car, OnOffPair Pair, PartEffect Effect, string? ObjectName, string Label, string OnButton, string OffButton);
