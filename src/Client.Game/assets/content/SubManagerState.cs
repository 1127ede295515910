namespace Zorvikar.Client.Assets.Content;

/// <summary>Where a content sub-manager stands; compared by number ranges, so the values are fixed.</summary>
public enum SubManagerState
{
    Uninitialised = 0,
    ManifestDownloading = 1,
    ManifestFailedDownloading = 2,
    ManifestDownloadComplete = 3,
    SizeManifestDownloading = 4,
    SizeManifestFailedDownloading = 5,
    SizeManifestDownloadComplete = 6,
    HeadersDownloading = 7,
    HeadersFailedDownloading = 8,
    HeadersDownloadComplete = 9,
    BundlesDownloading = 10,
    BundlesDownloadingFailed = 11,
    BundlesDownloadComplete = 12,
    AssetsUnpacking = 13,
    AssetsUnpackingComplete = 14,
    Skipped = 15,
}
