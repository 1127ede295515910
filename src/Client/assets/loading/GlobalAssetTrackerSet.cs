using Zorvikar.Client.Core;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>The persistent owner of the assets kept across scenes; the loading front looks here first.</summary>
public sealed class GlobalAssetTrackerSet : Component
{
    public const string NodeName = "Global Asset Tracker Set";

    private static GlobalAssetTrackerSet? instance;
    private AssetTrackerSet? assetTrackers;

    /// <summary>The set, made on first use.</summary>
    public AssetTrackerSet AssetTrackers => assetTrackers ??= new AssetTrackerSet(this, isGlobal: true);

    /// <summary>The live component, made first when <paramref name="create"/> and there is none (never while the client shuts down).</summary>
    public static GlobalAssetTrackerSet? Get(bool create)
    {
        if (create && (instance is null || instance.IsDestroyed))
        {
            Create();
        }

        return instance is { IsDestroyed: false } ? instance : null;
    }

    public static void Create()
    {
        if (GameClient.IsShuttingDown())
        {
            return;
        }

        var node = new SceneObject(NodeName);
        instance = node.AddComponent<GlobalAssetTrackerSet>();
        DontDestroyOnLoad(node);
    }

    public void ReleaseAll() => assetTrackers?.ReleaseAll();

    internal static void Reset() => instance = null;

    protected override void OnDestroy()
    {
        ReleaseAll();
        if (instance == this)
        {
            instance = null;
        }
    }
}
