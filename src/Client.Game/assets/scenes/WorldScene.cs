using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The root of the world scene: the world map. Like the game scenes it owns what it loads.</summary>
public class WorldScene : CoreWorldScene, IContentScene
{
    private SceneAssets? sceneAssets;

    /// <summary>The collection of shader variants the scene warms up when created; none warms nothing.</summary>
    public AssetReference? shaderWarmupCollectionRef { get; set; }

    public AssetTrackerSet AssetTrackers => Assets.Trackers;

    public ISceneWindowFactory? windowFactory { get; set; }

    private SceneAssets Assets => sceneAssets ??= new SceneAssets(this);

    protected override void Awake()
    {
        base.Awake();
        Assets.OnCreated(shaderWarmupCollectionRef);
    }

    protected override void RegisterWithSceneManager(GameSceneManager sceneManager)
    {
        base.RegisterWithSceneManager(sceneManager);
        Assets.MakeCurrent();
    }

    protected override void SceneStart()
    {
        base.SceneStart();
        windowFactory?.StartRecycling();
    }

    protected override void SceneDestroy()
    {
        base.SceneDestroy();
        windowFactory?.StopRecycling();
        sceneAssets?.OnSceneDestroyed();
    }
}
