/*
 * Fetches the wave properties of a tile type and lays their property block over the assigned
 * renderers. Start does this with the tileType already in the field; callers can switch type
 * later, or pass wave properties and a scalar of their own to the second overload, which does the
 * actual work.
 */
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Sea;

/// <summary>Gives water overlay renderers the wave block of their water type, so they move with the water beneath.</summary>
public sealed class SeaOverlayObject : Component
{
    public Renderer?[] renderers = [];
    public WorldDefines.TileType tileType;
    public MaterialPropertyBlock? propertyBlock;

    public void SetWaves(WorldDefines.TileType type)
    {
        tileType = type;
        // A null at any link of this chain arrives as null wave properties, so the other overload
        // logs a warning and the renderers keep the block they had.
        SetWaves(SceneResourceManager.Instance?.GetBlueprintResourceManager()?.Serving<ISeaWaveSource>()?.GetSeaWaveProperties(type), 1f);
    }

    public void SetWaves(SeaWaveProperties? waveproperties, float scalar)
    {
        if (renderers.Length == 0)
        {
            LogUtils.LogWarning("SeaOverlayObject.SetWaves [" + SceneObject.Name + "] has no Renderer assigned.");
            return;
        }

        if (waveproperties is null)
        {
            LogUtils.LogWarning("SeaOverlayObject.SetWaves [" + SceneObject.Name + "] has null waveproperties.");
            return;
        }

        // One block serves all the renderers, on slot 0 only; null entries are skipped.
        propertyBlock = waveproperties.GetPropertyBlock(scalar, false);
        foreach (var renderer in renderers)
        {
            renderer?.SetPropertyBlock(propertyBlock, 0);
        }
    }

    protected override void Start() => SetWaves(tileType);
}
