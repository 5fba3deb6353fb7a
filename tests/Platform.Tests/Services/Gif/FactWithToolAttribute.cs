namespace VoxelDash.Platform.Tests.Services.Gif;

/// <summary>A fact that is skipped, saying why, on a machine without the named program.</summary>
public sealed class FactWithToolAttribute : FactAttribute
{
    public FactWithToolAttribute(string tool)
    {
        if (ExternalTool.Find(tool) is null) Skip = $"{tool} is not installed";
    }
}
