using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// What the content steps need of the engine's content layer: catalogue updates, locations by labels, download
/// sizes and downloads. The catalogue check may take several frames; every other answer is ready by the next frame,
/// and the steps wait one frame after each.
/// </summary>
public interface IContentPlatform
{
    /// <summary>Starts the check for catalogue updates; once done it names the catalogues that have one.</summary>
    ContentCatalogCheck CheckForCatalogUpdates();

    void UpdateCatalogs(IReadOnlyList<string> catalogs);

    /// <summary>The locations that carry every label; false when the look-up itself failed.</summary>
    bool TryLocate(IReadOnlyList<string> labels, out IReadOnlyList<AssetLocation> locations);

    /// <summary>
    /// Bytes still to download for the locations, and the downloadable files behind them; false with a status text
    /// when the query failed.
    /// </summary>
    bool TryGetDownloadSize(IReadOnlyList<AssetLocation> locations, out long size, out IReadOnlyList<AssetLocation> dependencies, out string status);

    /// <summary>Bytes still to download for one file: 0 when it is cached or built in.</summary>
    long GetDownloadSize(AssetLocation dependency);

    IContentDownload Download(IReadOnlyList<AssetLocation> locations);
}
