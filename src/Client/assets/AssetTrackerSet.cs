namespace Zorvikar.Client.Assets;

/// <summary>The assets loaded for one owner (a scene, a panel or the global set), released with it.</summary>
public class AssetTrackerSet
{
    private readonly HashSet<object> loading = new();
    private readonly HashSet<object> loaded = new();

    public AssetTrackerSet(object? owner, bool isGlobal)
    {
        Owner = owner;
        IsGlobal = isGlobal;
    }

    public object? Owner { get; }

    public bool IsGlobal { get; }

    public bool IsLoading => loading.Count > 0;

    public int LoadingCount => loading.Count;

    /// <summary>Every asset of the set, loading or loaded.</summary>
    public int Count => loading.Count + loaded.Count;

    public void BeginLoad(object asset) => loading.Add(asset);

    public void EndLoad(object asset)
    {
        if (loading.Remove(asset))
        {
            loaded.Add(asset);
        }
    }

    public void ReleaseAll()
    {
        loading.Clear();
        loaded.Clear();
    }
}
