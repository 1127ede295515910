namespace Zorvikar.Client.Assets;

/// <summary>The stages of the downloadable content.</summary>
public enum ManagerState
{
    Uninitialised = 0,
    ManifestDownload = 1,
    SizeManifestDownload = 2,
    HeaderDownload = 3,
    BundleDownload = 4,
    AssetUnpacking = 5,
    Complete = 6,
    Skipped = 7,
}
