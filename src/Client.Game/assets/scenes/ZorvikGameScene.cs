using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The base of the game's content scenes (city, battle, tutorial): it owns the tracker set of what the scene loads,
/// warms the scene's shaders when created, and releases everything it loaded when it goes.
/// </summary>
public abstract class ZorvikGameScene : CoreGameScene, IContentScene
{
    private SceneAssets? sceneAssets;

    /// <summary>The collection of shader variants the scene warms up when created; none warms nothing.</summary>
    public AssetReference? shaderWarmupCollectionRef { get; set; }

    /// <summary>The scene's own set, made on first use; it is released with the scene.</summary>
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

    /// <summary>
    /// The scene is current again after a scene loaded beside it: the scene manager's scene, and its tracker set
    /// and sprite registry the ones loads look in, since the other scene's went when it was made current.
    /// </summary>
    public void MakeCurrentAgain(GameSceneManager sceneManager)
    {
        RegisterWithSceneManager(sceneManager);
        SceneObject.GetComponent<SpriteResourceManager>()?.MakeCurrent();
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
