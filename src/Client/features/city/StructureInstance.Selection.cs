using System.Numerics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Placement;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.City;

public sealed partial class StructureInstance
{
    public const float overlapAlphaValue = 0.3f;

    /// <summary>Every tile of a selected path piece that is not being moved.</summary>
    public static readonly Color selectedColor = new(0.47f, 0.81f, 1f, overlapAlphaValue);

    /// <summary>A tile on a structure or outside the city.</summary>
    public static readonly Color overlappedColorTile = new(1f, 0f, 0f, overlapAlphaValue);

    /// <summary>The other tiles of a footprint that has such a tile.</summary>
    public static readonly Color overlappedColor = new(1f, 0.7f, 0.7f, overlapAlphaValue);

    /// <summary>A tile on a vanity piece (and nothing worse).</summary>
    public static readonly Color overlappedVanityColorTile = new(1f, 0.8f, 0f, overlapAlphaValue);

    /// <summary>The other tiles of a footprint that overlaps only vanity pieces.</summary>
    public static readonly Color overlappedVanityColor = new(1f, 0.9f, 0.6f, overlapAlphaValue);

    /// <summary>Every tile of a footprint that overlaps nothing.</summary>
    public static readonly Color movableColor = new(0.5f, 1f, 0.6f, overlapAlphaValue);

    private static readonly int ColorId = Shader.PropertyToId("_Color");

    /// <summary>The selection look of the blueprint, when it has one.</summary>
    public StructureSelection? structureSelection;

    /// <summary>Where a path piece's tile indicators hang, and what each is made from.</summary>
    public SceneObject? overlapIndicatorParent;

    public Blueprint? overlapBlueprint;

    private SceneObject[]? overlapIndicators;
    private MaterialPropertyBlock? overlapBlock;

    /// <summary>The tile indicators of a path piece, column by column of each row; null before they were made.</summary>
    public IReadOnlyList<SceneObject>? OverlapIndicators => overlapIndicators;

    /// <summary>Switches every indicator on or off and colours them for the piece's preview tile.</summary>
    public void EnableOverlapIndicators(bool enable)
    {
        if (overlapIndicators is null)
        {
            return;
        }

        foreach (var indicator in overlapIndicators)
        {
            indicator.SetActive(enable);
        }

        SetOverlapIndicatorColors(GetPreviewX(), GetPreviewY());
    }

    /// <summary>
    /// Colours each tile of the footprint at (posX, posY): with anything on a structure or outside the city those
    /// tiles red and the rest pink; else on vanity pieces those tiles amber and the rest pale; else all green.
    /// </summary>
    public void SetOverlapIndicatorColors(int posX, int posY)
    {
        if (Player.GetCurrentPlayer() is null || overlapIndicators is null)
        {
            return;
        }

        int w = GetWidth();
        int h = GetHeight();
        List<GridCell> structures = [];
        List<GridCell> vanities = [];
        StructureController.Instance?.GetOverlappingTiles(posX, posY, w, h, out structures, out vanities);
        List<GridCell> outside = Player.GetCurrentHome()?.GetOutOfBoundsTiles(posX, posY, w, h) ?? [];
        bool blocked = structures.Count > 0 || outside.Count > 0;
        for (int r = 0; r < h; r++)
        {
            for (int c = 0; c < w; c++)
            {
                var tile = new GridCell(posX + c, posY + r);
                Color color = blocked
                    ? (structures.Contains(tile) || outside.Contains(tile) ? overlappedColorTile : overlappedColor)
                    : vanities.Count == 0 ? movableColor : vanities.Contains(tile) ? overlappedVanityColorTile : overlappedVanityColor;
                Paint((r * w) + c, color);
            }
        }
    }

    /// <summary>Paints every indicator one colour.</summary>
    public void SetOverlapIndicatorColors(Color color)
    {
        if (overlapIndicators is null)
        {
            return;
        }

        for (int i = 0; i < overlapIndicators.Length; i++)
        {
            Paint(i, color);
        }
    }

    /// <summary>The colour an indicator shows, or null without one.</summary>
    public Color? GetOverlapIndicatorColor(int index)
    {
        if (overlapIndicators is null || index < 0 || index >= overlapIndicators.Length
            || overlapIndicators[index].GetComponentInChildren<MeshRenderer>(true) is not { } renderer)
        {
            return null;
        }

        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        return block.GetColor("_Color");
    }

    public void RemoveOverlapIndicators()
    {
        if (overlapIndicators is null)
        {
            return;
        }

        foreach (var indicator in overlapIndicators)
        {
            Destroy(indicator);
        }

        overlapIndicators = null;
    }

    // Once, for path pieces only: a grid of one indicator a tile under the indicator parent.
    private void CreateOverlapIndicators()
    {
        if (overlapIndicators is not null || overlapIndicatorParent is null || overlapBlueprint is null || !IsPath())
        {
            return;
        }

        var parentPosition = overlapIndicatorParent.Transform.LocalPosition;
        overlapIndicatorParent.Transform.LocalPosition = new Vector3(0f, parentPosition.Y, 0f);
        int t = CityTerrainManager.GetTileSize(10);
        int w = GetWidth();
        int h = GetHeight();
        overlapIndicators = new SceneObject[w * h];
        for (int r = 0; r < h; r++)
        {
            for (int c = 0; c < w; c++)
            {
                var indicator = overlapBlueprint.Instantiate(overlapIndicatorParent);
                indicator.Transform.LocalPosition = new Vector3(c * t, 0.5f, r * t);
                overlapIndicators[(r * w) + c] = indicator;
            }
        }
    }

    private void Paint(int index, Color color)
    {
        if (overlapIndicators![index].GetComponentInChildren<MeshRenderer>(true) is not { } renderer)
        {
            return;
        }

        overlapBlock ??= new MaterialPropertyBlock();
        overlapBlock.SetColor(ColorId, color);
        renderer.SetPropertyBlock(overlapBlock);
    }
}
