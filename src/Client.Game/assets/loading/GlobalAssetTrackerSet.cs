using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>The persistent owner of the assets kept across scenes; the loading front looks here first.</summary>
public sealed class GlobalAssetTrackerSet : Component
{
    public const string NodeName = "Global Asset Tracker Set";

    private static readonly ContextLocal<GlobalAssetTrackerSet?> instance = new();
    private AssetTrackerSet? assetTrackers;

    /// <summary>The set, made on first use.</summary>
    public AssetTrackerSet AssetTrackers => assetTrackers ??= new AssetTrackerSet(this, isGlobal: true);

    /// <summary>The live component, made first when <paramref name="create"/> and there is none (never while the client shuts down).</summary>
    public static GlobalAssetTrackerSet? Get(bool create)
    {
        if (create && (instance.Value is null || instance.Value.IsDestroyed))
        {
            Create();
        }

        return instance.Value is { IsDestroyed: false } ? instance.Value : null;
    }

    public static void Create()
    {
        if (GameClient.IsShuttingDown())
        {
            return;
        }

        var node = new SceneObject(NodeName);
        instance.Value = node.AddComponent<GlobalAssetTrackerSet>();
        DontDestroyOnLoad(node);
    }

    public void ReleaseAll() => assetTrackers?.ReleaseAll();

    protected override void OnDestroy()
    {
        ReleaseAll();
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }
}
