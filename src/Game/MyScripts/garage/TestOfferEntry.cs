namespace VoxelDash.Game.Garage;

/// <summary>One car the test offer can lend: its entry name, the earned key that keeps it a candidate while absent, its car index, title and event.</summary>
public sealed record TestOfferEntry(string Entry, string EarnedKey, int CarIndex, string Title, string Event);
