using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Placement;

public sealed partial class CityStructurePreviewController
{
    /// <summary>
    /// Moves the whole group during a drag so that its lower corner lands on the tile, clamped into the city and
    /// out of locked areas. Every old place is cleared before any new one is marked, so pieces of one group never
    /// wipe out each other's ground.
    /// </summary>
    public void AdjustPreviewPositions(GridCell tile)
    {
        if (GetPrimaryPreviewStructure() is not { } primary || (primary.GetPreviewX() == tile.x && primary.GetPreviewY() == tile.y))
        {
            return;
        }

        var (minX, minY, maxX, maxY) = CalculateSelectionBounds();
        GridCell clamped = ClampTile(tile, minX, minY, maxX - minX, maxY - minY);
        structureMoves.Clear();
        foreach (var instance in previewStructures)
        {
            if (!EngineObject.IsAlive(instance))
            {
                continue;
            }

            var previous = new GridCell(instance.GetPreviewX(), instance.GetPreviewY());
            var position = new GridCell(previous.x + clamped.x - minX, previous.y + clamped.y - minY);
            structureMoves.Add(new StructureMoveInfo(instance, previous, position));
            instance.SetPreviewPosition(position.x, position.y);
        }

        foreach (var step in structureMoves)
        {
            ClearStructureInstance(step);
        }

        foreach (var step in structureMoves)
        {
            MoveStructureInstance(step);
        }
    }

    /// <summary>The previews' bounds: the smallest corner and the largest far edge.</summary>
    public (int minX, int minY, int maxX, int maxY) CalculateSelectionBounds()
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (var instance in previewStructures)
        {
            if (!EngineObject.IsAlive(instance))
            {
                continue;
            }

            minX = Math.Min(minX, instance.GetPreviewX());
            minY = Math.Min(minY, instance.GetPreviewY());
            maxX = Math.Max(maxX, instance.GetPreviewX() + instance.GetWidth());
            maxY = Math.Max(maxY, instance.GetPreviewY() + instance.GetHeight());
        }

        return (minX, minY, maxX, maxY);
    }

    /// <summary>The tile itself while the rectangle lies in the city and out of locked areas; else clamped.</summary>
    public static GridCell ClampTile(GridCell tile, int previousX, int previousY, int width, int height)
    {
        var home = Player.GetCurrentHome();
        if (home is null || (!home.IsOutsideCityBounds(tile.x, tile.y, width, height) && !home.IsInBlockedArea(tile.x, tile.y, width, height)))
        {
            return tile;
        }

        return ClampTileToBlockedArea(home, tile, previousX, previousY, width, height);
    }

    /// <summary>Clamped into the city's bounds, then walked back from a locked area it would enter.</summary>
    public static GridCell ClampTileToBlockedArea(Data.Model.Cities.City home, GridCell tile, int previousX, int previousY, int width, int height)
    {
        int minX = home.Width / -2;
        int minY = home.Height / -2;
        int x = Math.Max(Math.Min(tile.x, home.Width + minX - width), minX);
        int y = Math.Max(Math.Min(tile.y, home.Height + minY - height), minY);
        var clamped = new GridCell(x, y);
        return home.GetBlockedStructure(x, y, width, height) is not null
            ? ClampToBlockedStructure(home, clamped, previousX, previousY, width, height)
            : clamped;
    }

    /// <summary>
    /// The last free tile on the way from the previous place towards the desired one, along the row first, then
    /// along the previous column; the desired tile itself is never taken, so the group stops at least one tile
    /// short of a locked area.
    /// </summary>
    public static GridCell ClampToBlockedStructure(Data.Model.Cities.City home, GridCell desired, int previousX, int previousY, int width, int height)
    {
        bool startFree = home.GetBlockedStructure(previousX, previousY, width, height) is null;
        int x = previousX;
        if (desired.x != previousX && startFree)
        {
            int step = Math.Sign(desired.x - previousX);
            for (int candidate = previousX + step; candidate != desired.x; candidate += step)
            {
                if (home.GetBlockedStructure(candidate, previousY, width, height) is not null)
                {
                    break;
                }

                x = candidate;
            }
        }

        int y = previousY;
        if (desired.y != previousY && startFree)
        {
            int step = Math.Sign(desired.y - previousY);
            for (int candidate = previousY + step; candidate != desired.y; candidate += step)
            {
                if (home.GetBlockedStructure(previousX, candidate, width, height) is not null)
                {
                    break;
                }

                y = candidate;
            }
        }

        return new GridCell(x, y);
    }

    /// <summary>
    /// Moves one preview to a tile; with <paramref name="clampToBounds"/> a tile outside the city or in a locked
    /// area is clamped against the group's bounds first. False when it would not move.
    /// </summary>
    public bool MoveStructureInstance(StructureInstance instance, GridCell tile, bool clampToBounds)
    {
        if (tile.x == instance.GetPreviewX() && tile.y == instance.GetPreviewY())
        {
            return false;
        }

        if (clampToBounds && Player.GetCurrentHome() is { } home
            && (home.IsOutsideCityBounds(tile.x, tile.y, instance.GetWidth(), instance.GetHeight())
                || home.IsInBlockedArea(tile.x, tile.y, instance.GetWidth(), instance.GetHeight())))
        {
            var (minX, minY, maxX, maxY) = CalculateSelectionBounds();
            tile = ClampTileToBlockedArea(home, tile, minX, minY, maxX - minX, maxY - minY);
            if (tile.x == instance.GetPreviewX() && tile.y == instance.GetPreviewY())
            {
                return false;
            }
        }

        var previous = new GridCell(instance.GetPreviewX(), instance.GetPreviewY());
        instance.SetPreviewPosition(tile.x, tile.y);
        if (instance.IsPath())
        {
            FetchPathTile(instance, fetched => HandleMoveStructureUpdate(previous, tile, fetched));
        }

        instance.SetPosition(CityTerrainManager.GetTilePosition(tile.x, tile.y, 0f));
        if (CityTerrainManager.Instance is { } terrain)
        {
            terrain.ClearStructureLocation(instance, (previous.x, previous.y), (instance.GetWidth(), instance.GetHeight()), false);
            terrain.AddStructureLocation(instance);
        }

        return true;
    }

    // The old place of one step: a path piece hands its tile back to a piece still standing there; the ground is
    // cleared without a repaint, which the placement that follows does.
    private void ClearStructureInstance(StructureMoveInfo step)
    {
        var instance = step.structureInstance;
        if (instance.IsPath())
        {
            RestorePathTile(step.previous.x, step.previous.y, previewStructures);
        }

        CityTerrainManager.Instance?.ClearStructureLocation(instance, (step.previous.x, step.previous.y), (instance.GetWidth(), instance.GetHeight()), false);
    }

    private void MoveStructureInstance(StructureMoveInfo step)
    {
        var instance = step.structureInstance;
        if (instance.IsVanityStructure())
        {
            var home = Player.GetCurrentHome();
            if (home is null || !home.IsOverlappingStructure(step.position.x, step.position.y, instance.GetWidth(), instance.GetHeight(), cachedPositionalStructures, true))
            {
                if (instance.IsPath())
                {
                    var position = step.position;
                    FetchPathTile(instance, tile => SetPathTile(position, tile));
                }
            }
        }

        instance.SetPosition(CityTerrainManager.GetTilePosition(step.position.x, step.position.y, 0f));
        CityTerrainManager.Instance?.UpdateStructureLocation(instance, (step.position.x, step.position.y), (instance.GetWidth(), instance.GetHeight()));
    }
}
