using VoxelDash.Platform.Services.Analytics;

namespace VoxelDash.Platform.Services.Review;

/// <summary>The reviews the player gave, one JSON object a line in "reviews.jsonl" of the data folder.</summary>
internal sealed class ReviewFile(string? dataFolder)
{
    public const string FileName = "reviews.jsonl";

    private readonly JsonLinesFile _lines = new(dataFolder is null ? null : Path.Combine(dataFolder, FileName));

    public void Append(ReviewAnswer answer, DateTimeOffset at) => _lines.Append(json =>
    {
        json.WriteStartObject();
        json.WriteString("time", JsonLinesFile.FormatTime(at));
        json.WriteNumber("stars", answer.Stars);
        json.WriteString("comment", answer.Comment);
        json.WriteEndObject();
    });
}
