namespace Zorvikar.Engine.Assets;

/// <summary>One location's loaded object and the number of handles holding it; it is unloaded when that falls to zero.</summary>
internal sealed class LoadedAsset(AssetLocation location)
{
    public AssetLocation Location { get; } = location;

    public object? Object { get; set; }

    public string? Error { get; set; }

    public bool IsLoaded => Object is not null || Error is not null;

    public int ReferenceCount { get; set; }
}
