namespace Zorvikar.Engine.Assets;

/// <summary>
/// One load under way or done: the locations it needs, how to shape its result, and the handles that share it (a
/// second load of the same thing joins the first instead of loading again).
/// </summary>
internal sealed class AssetOperation
{
    public AssetOperation(string requestKey, IReadOnlyList<LoadedAsset> assets, Func<AssetOperation, (object? Result, string? Error)> finish, int startFrame)
    {
        RequestKey = requestKey;
        Assets = assets;
        Finish = finish;
        StartFrame = startFrame;
    }

    public string RequestKey { get; }

    public IReadOnlyList<LoadedAsset> Assets { get; }

    public Func<AssetOperation, (object? Result, string? Error)> Finish { get; }

    /// <summary>The frame the load began in; it completes in a later one.</summary>
    public int StartFrame { get; }

    /// <summary>For work outside the frame (a fetch): the load waits until this answers true. Null waits for nothing.</summary>
    public Func<bool>? Ready { get; init; }

    public AssetStatus Status { get; set; }

    public object? Result { get; set; }

    public string? Error { get; set; }

    public List<AssetHandle> Handles { get; } = [];

    public float Progress => Status != AssetStatus.None ? 1f : Assets.Count == 0 ? 0f : (float)Assets.Count(a => a.IsLoaded) / Assets.Count;
}
