using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// What the city, battle and world scenes share about their content: the tracker set they own, handed out as the
/// current scene's set while the scene is current; the canvas content the transitions switch off while they cover
/// the scene; and the shader warm-up at creation.
/// </summary>
internal sealed class SceneAssets
{
    private readonly CoreCanvasScene scene;
    private AssetTrackerSet? assetTrackers;

    public SceneAssets(CoreCanvasScene scene) => this.scene = scene;

    public AssetTrackerSet? Existing => assetTrackers;

    /// <summary>The scene's set, made on first use.</summary>
    public AssetTrackerSet Trackers => assetTrackers ??= new AssetTrackerSet(scene, isGlobal: false);

    /// <summary>The scene became the scene manager's current one: its set is the one the loading front looks in.</summary>
    public void MakeCurrent() => AddressableUtils.CurrentSceneTrackerSet = Trackers;

    /// <summary>Registers the canvas with the rendering controller and starts the shader warm-up when the scene has a collection to warm.</summary>
    public void OnCreated(AssetReference? shaderWarmupCollectionRef)
    {
        SceneUtils.AddCanvasToRenderingController(scene);

        if (shaderWarmupCollectionRef != null)
        {
            var tracker = AddressableUtils.GetAssetTracker<ShaderVariantCollection, AssetReference>(Trackers, allowCreation: true);
            AddressableUtils.LoadAsset<ShaderVariantCollection, AssetReference>(scene, shaderWarmupCollectionRef, AddressableUtils.ShaderWarmupCallback, null, tracker);
        }
    }

    /// <summary>Takes the content out of the rendering controller, then releases and drops the set.</summary>
    public void OnSceneDestroyed()
    {
        SceneUtils.RemoveCanvasFromRenderingController(scene);

        if (assetTrackers == null)
        {
            return;
        }

        AddressableUtils.CleanupAssetTrackerSet(assetTrackers);
        if (AddressableUtils.CurrentSceneTrackerSet == assetTrackers)
        {
            AddressableUtils.CurrentSceneTrackerSet = null;
        }

        assetTrackers = null;
    }
}
