namespace VoxelDash.Game.Services.CrossPromo;

/// <summary>One of the maker's other games as a promotion button opens it: its page, the key a visit leaves (if any) and the event.</summary>
public sealed record CrossPromoTarget(string Page, string? VisitKey, string? VisitMarker, string Event);
