/*
 * Keeps the colours of a set of renderers in step with the city's biome. The first enable asks the
 * game scene for the terrain manager; when the manager arrives, the component subscribes to its
 * switches and colours itself straight away. Each later switch takes the same path, reading the
 * current biome, choosing a colour set and applying it through the base class.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City.Components;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Assets.Materials.Blocks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>Colours its renderers with the colour set of the city's biome variant, and again at every biome switch.</summary>
public sealed class CityBiomeMaterialProperties : MaterialPropertiesObject, IEngineComponentLoaderListener<CityTerrainManager>
{
    public ColorMaterialProperties? alpineProperties;
    public ColorMaterialProperties? aridProperties;
    public ColorMaterialProperties? desertProperties;
    public ColorMaterialProperties? temperateProperties;
    public ColorMaterialProperties? tropicsProperties;

    private CityTerrainManager? subscribed;
    private bool asked;

    public void OnTargetEngineComponentInstantiated(EngineComponentLoader<CityTerrainManager> loader, CityTerrainManager manager)
    {
        // The comparison with the subscribed manager stops a repeated delivery from adding the
        // handler twice, which would recolour twice per switch.
        if (manager is null || !EngineObject.IsAlive(this) || subscribed == manager)
        {
            return;
        }

        subscribed = manager;
        manager.onBiomeSwitch += OnBiomeSwitch;
        UpdateBiomeMaterialColors();
    }

    public void OnBiomeSwitch() => UpdateBiomeMaterialColors();

    public void UpdateBiomeMaterialColors()
    {
        // Without a current terrain manager the colours stay as they are.
        if (CityTerrainManager.Instance is { } terrain)
        {
            SetBiomeMaterialProperties(terrain.biome);
        }
    }

    /// <summary>Makes the variant's colour set the applied one and applies it.</summary>
    public void SetBiomeMaterialProperties(WorldDefines.Biome biome)
    {
        // The biome is reduced to its variant before the choice, so a biome without a set of its
        // own uses its variant's. A Desert variant takes desertProperties, and a variant not
        // listed here falls to the temperate set. The chosen field may be null if it was left
        // unassigned.
        materialProperties = CityBiomeVariant.Of(biome) switch
        {
            WorldDefines.Biome.Alpine => alpineProperties,
            WorldDefines.Biome.Arid => aridProperties,
            WorldDefines.Biome.Desert => desertProperties,
            WorldDefines.Biome.Tropics => tropicsProperties,
            _ => temperateProperties,
        };
        // Must follow the assignment, since it applies the set just chosen.
        Set();
    }

    protected override void OnEnable()
    {
        bool first = subscribed is null && !asked;
        base.OnEnable();
        if (!first)
        {
            return;
        }

        // Set before the scene is examined, so the component asks at most once, whatever the
        // outcome. Later enables stop at the check above and run only the base class's part.
        asked = true;
        var scene = (GameClient.GetManager() as GameManager)?.GetSceneManager().GetScene();
        if (scene is null)
        {
            LogUtils.LogError("Scene is null");
        }
        else if (scene is GameScene game)
        {
            game.OnCityTerrainManagerAvailable(this);
        }
        else
        {
            LogUtils.LogError("Scene is not GameScene [sceneType=" + scene.GetType().Name + "]");
        }
    }

    protected override void OnDestroy()
    {
        // The handler is removed while a terrain manager is still current, so later switches do
        // not call into a destroyed component. The reference is cleared in either case.
        if (subscribed is not null && CityTerrainManager.Instance is not null)
        {
            subscribed.onBiomeSwitch -= OnBiomeSwitch;
        }

        subscribed = null;
    }
}
