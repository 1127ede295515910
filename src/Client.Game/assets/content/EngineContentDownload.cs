/*
 * Reads through to the wrapped engine download at each call and keeps no copy, so values can
 * change between two reads until it is done.
 */
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Content;

/// <summary>The engine's content download seen as a step's download.</summary>
public sealed class EngineContentDownload(ContentDownload download) : IContentDownload
{
    public bool IsValid => download.IsValid;

    public bool IsDone => download.IsDone;

    public bool Succeeded => download.IsDone && download.Status == AssetStatus.Succeeded;

    public long DownloadedBytes => download.DownloadedBytes;

    public long TotalBytes => download.TotalBytes;

    /// <summary>
    /// Builds a new array at each read, one "key: reason" text per failure.
    /// </summary>
    public IReadOnlyList<string> DependencyFailures => download.Failures.Select(f => f.Location.PrimaryKey + ": " + f.Reason).ToArray();

    public void Release() => download.Release();
}
