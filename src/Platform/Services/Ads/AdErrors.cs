/*
 * Fixed code and text pairs that compare by value, since AdError is a record struct; NotReady, for
 * example, prints as "No ads to show: 520".
 */
namespace VoxelDash.Platform.Services.Ads;

/// <summary>The errors the game's advert services answer with.</summary>
public static class AdErrors
{
    public static readonly AdError NotInitialised = new(508, "Init not finished");
    public static readonly AdError NoFill = new(509, "No fill");
    public static readonly AdError LoadFailed = new(510, "Load failed");
    public static readonly AdError NotReady = new(520, "No ads to show");
    public static readonly AdError ShowFailed = new(521, "Show failed");
}
