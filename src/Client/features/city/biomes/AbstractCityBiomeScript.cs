/*
 * Carries a biome-dependent object from its first activation to following the terrain manager's
 * switches. Enabling runs Init, which prepares the subclass once and asks the game scene for the
 * terrain manager; its arrival subscribes the script and applies the biome through OnBiomeSwitch.
 * Disabling marks an applied biome for reapplication, and the next Init carries that out. The
 * shared state field decides which of these steps an activation takes, and subclasses move it on
 * as they finish.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>
/// Base of the city objects that look different per biome: waits for the city's terrain manager, follows its biome
/// switches, and applies a switch that happened while inactive once the script is active again.
/// </summary>
public abstract class AbstractCityBiomeScript : Component, IEngineComponentLoaderListener<CityTerrainManager>
{
    public BiomeObjectState state = BiomeObjectState.Uninitialized;

    private CityTerrainManager? subscribed;

    public void Init()
    {
        // The state at entry is kept because the first block changes it. Both early states go on
        // to registration, so a script left in Initializing by an unsuitable scene tries again on
        // its next activation without repeating OnFirstInit.
        var entry = state;
        if (state == BiomeObjectState.Uninitialized)
        {
            OnFirstInit();
            state = BiomeObjectState.Initializing;
        }

        if (entry is BiomeObjectState.Uninitialized or BiomeObjectState.Initializing)
        {
            var scene = (GameClient.GetManager() as GameManager)?.GetSceneManager().GetScene();
            if (scene is GameScene game)
            {
                // Set before the request: if the manager is delivered during the call, the
                // listener moves the state to BiomeSwitched, and a later assignment would
                // overwrite that.
                state = BiomeObjectState.Registering;
                game.OnCityTerrainManagerAvailable(this);
                return;
            }

            if (scene is null)
            {
                LogUtils.LogError("Scene is null -> [sceneNode=" + SceneObject.Name + "]");
            }
            else if (scene.GetState() != SceneState.Tutorial)
            {
                LogUtils.LogError("Scene is not GameScene -> [sceneNode=" + SceneObject.Name + "], [sceneType=" + scene.GetType().Name + "]");
            }

            return;
        }

        if (state == BiomeObjectState.ResetBiome)
        {
            state = BiomeObjectState.BiomeSwitched;
            OnBiomeSwitch();
        }
    }

    public void BiomeSwitch()
    {
        // The state is set before the hook runs, because the hook may move it on to AssetsLoaded
        // or back to ResetBiome.
        state = BiomeObjectState.BiomeSwitched;
        OnBiomeSwitch();
    }

    /// <summary>Marks an applied biome to be applied again on the next activation.</summary>
    public void ResetState()
    {
        // Earlier states stay as they are. A script disabled while Registering is still
        // Registering when enabled again, so Init does not register it a second time.
        if (state is BiomeObjectState.BiomeSwitched or BiomeObjectState.AssetsLoaded)
        {
            state = BiomeObjectState.ResetBiome;
        }
    }

    public virtual void OnTargetEngineComponentInstantiated(EngineComponentLoader<CityTerrainManager> loader, CityTerrainManager instance)
    {
        if (instance is null || !EngineObject.IsAlive(this))
        {
            return;
        }

        // Kept so that OnDestroy unsubscribes from the same instance that was subscribed to here.
        subscribed = instance;
        instance.onBiomeSwitch += BiomeSwitch;
        state = BiomeObjectState.BiomeSwitched;
        OnBiomeSwitch();
    }

    protected abstract void OnFirstInit();

    protected abstract void OnBiomeSwitch();

    protected override void OnEnable() => Init();

    protected override void OnDisable() => ResetState();

    protected override void OnDestroy()
    {
        if (subscribed is not null)
        {
            subscribed.onBiomeSwitch -= BiomeSwitch;
            subscribed = null;
        }
    }
}
