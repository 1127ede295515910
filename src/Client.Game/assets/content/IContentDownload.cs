namespace Zorvikar.Client.Assets.Content;

/// <summary>A running download of content locations and their dependencies.</summary>
public interface IContentDownload
{
    bool IsValid { get; }

    bool IsDone { get; }

    /// <summary>True once done with every dependency arrived.</summary>
    bool Succeeded { get; }

    long DownloadedBytes { get; }

    long TotalBytes { get; }

    /// <summary>Why each failed dependency failed, in the order they were met.</summary>
    IReadOnlyList<string> DependencyFailures { get; }

    void Release();
}
