namespace VoxelDash.Platform.Services.Links;

/// <summary>Opens web links (store pages, social pages, the privacy policy) outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>True when the link was handed to an opener; false, with a log line, when it was refused or could not be opened.</summary>
    bool Open(string address);
}
