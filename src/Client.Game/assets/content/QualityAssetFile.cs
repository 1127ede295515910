/*
 * Holds one file's name, season and quality versions; QualityAssetCollection.Init passes over it
 * while it has fewer than two versions, and the one-argument constructor leaves the season empty.
 */
namespace Zorvikar.Client.Assets.Content;

/// <summary>An asset file and its versions by quality.</summary>
public sealed class QualityAssetFile
{
    public QualityAssetFile(string fileName)
        : this(fileName, string.Empty)
    {
    }

    public QualityAssetFile(string fileName, string season)
    {
        this.fileName = fileName;
        this.season = season;
    }

    public string fileName { get; set; }

    public string season { get; set; }

    public List<QualityAssetData> qualities { get; } = [];
}
