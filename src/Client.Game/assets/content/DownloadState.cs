namespace Zorvikar.Client.Assets.Content;

/// <summary>The phase of a content download: the required content first, then the optional.</summary>
public enum DownloadState
{
    Required = 0,
    Optional = 1,
}
