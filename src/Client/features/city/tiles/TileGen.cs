/*
 * Waits for two blueprints, then covers the home city's grid with tiles. MakeTiles resets the
 * sections and counters, registers with the loading screen and hands the city's structures to
 * MakeTilesCadence. That queues one action per row when a FrameActionQueue exists, and otherwise
 * runs a routine that lays rows in batches. Both ways end in SpawnStructureRow, and the queued
 * flag decides which state the loading progress is read from. The citySections dictionary is
 * shared with the clearing code, which looks up a blocked area's section by subtype.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using CityModel = Zorvikar.Client.Data.Model.Cities.City;

namespace Zorvikar.Client.Features.City.Tiles;

/// <summary>
/// Lays the home city's ground as one tile object per grid cell, row by row over several frames, while the loading
/// screen waits for it: cells under a blocked expansion area get the blocked tile and that area's section, the rest
/// the ordinary tile; a cleared area's section is replaced by ordinary tiles.
/// </summary>
public sealed partial class TileGen : Component, ILoadingUnit
{
    public const string BlockedPrefix = "blocked_";

    private static readonly ContextLocal<TileGen?> instance = new();

    /// <summary>
    /// Batch size of the routine path only; it must not be zero, because SpawnRows takes a
    /// remainder by it.
    /// </summary>
    public int rowsSpawnedPerFrame = 10;
    public Blueprint? tileBlueprint;
    public Blueprint? blockedTileBlueprint;
    public int mapHeight = 10;
    public int mapWidth = 10;
    public int totalSpawnTicks;
    public int completedSpawnTicks;
    public bool spawningFinished;
    public List<TileGenSpawnRowAction> actions = [];
    public Dictionary<string, SceneObject> citySections = [];
    public string unblockedTileKey = "Unblocked Tiles";

    private bool queued;
    private PlayerEvents? subscribedEvents;

    public static TileGen? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    public void OnTileLoaded(Blueprint template)
    {
        tileBlueprint = template;
        // The blueprints may arrive in either order; whichever callback finds the other one
        // already set starts the laying.
        if (blockedTileBlueprint is not null)
        {
            MakeTiles();
        }
    }

    public void OnBlockedTileLoaded(Blueprint template)
    {
        blockedTileBlueprint = template;
        if (tileBlueprint is not null)
        {
            MakeTiles();
        }
    }

    public static int GetUnlockedSegments() => 0;

    /// <summary>
    /// On the queue path spawningFinished stays false, so an empty action list is the sign of
    /// completion there.
    /// </summary>
    public bool HasFinished() => queued ? actions.Count == 0 : spawningFinished;

    public int RemainingLoadingActionsCount() => queued ? actions.Count : totalSpawnTicks - completedSpawnTicks;

    public int TotalLoadingActionsCount() => totalSpawnTicks;

    public bool HasTimedOut() => false;

    public void HandleSpawnRowAction(TileGenSpawnRowAction action)
    {
        SpawnStructureRow(action.structures, action.yCollidingStructures, action.y, action.offsetX);
        // The action leaves the list only after its row is laid, so HasFinished cannot turn true
        // before the last row stands.
        actions.Remove(action);
    }

    public void MakeTiles()
    {
        if (!EngineObject.IsAlive(this))
        {
            return;
        }

        citySections = [];
        // This section must exist before any row is laid, because SpawnStructureRow reads it by
        // key without a check.
        citySections[unblockedTileKey] = new SceneObject(unblockedTileKey, SceneObject);
        if (CityModel.Create(CityModel.HomeSubtype) is not { } home)
        {
            return;
        }

        (mapHeight, mapWidth) = (home.Height, home.Width);
        spawningFinished = false;
        // Rounded up so that a partial batch counts: 25 rows at 10 per frame give 3 ticks. The
        // queue path replaces this with one tick per row.
        totalSpawnTicks = (int)Math.Ceiling(mapHeight / (double)rowsSpawnedPerFrame);
        completedSpawnTicks = 0;
        SceneTransitionController.Instance?.AddLoadingUnit(this);
        // Without a home city the list is empty and every cell gets the ordinary tile.
        MakeTilesCadence(Player.GetCurrentHome()?.GetStructures() ?? []);
    }

    /// <summary>Lays one row: every cell of it gets its template under its section.</summary>
    public void SpawnStructureRow(IReadOnlyList<Structure> structures, List<Structure> yCollidingStructures, int y, int offsetX)
    {
        // The list is narrowed to this row once, so the check on each cell only goes through areas
        // that can cover it.
        YBlockingStructures(y, structures, yCollidingStructures);
        for (int x = offsetX; x < offsetX + mapWidth; x++)
        {
            var (template, section) = IsBlocked(x, y, yCollidingStructures, out var blocker)
                ? (blockedTileBlueprint, Section(blocker!.Subtype ?? BlockedPrefix))
                : (tileBlueprint, citySections[unblockedTileKey]);
            // A missing blueprint leaves the cell empty instead of stopping the row.
            if (template is null)
            {
                continue;
            }

            var tile = template.Instantiate(section);
            tile.Transform.Position = CellPosition(x, y);
            tile.Transform.Rotation = Quaternion.Identity;
        }
    }

    /// <summary>Refills the shared list with the blocked areas whose rows cover <paramref name="y"/>, in the city's order.</summary>
    public static void YBlockingStructures(int y, IReadOnlyList<Structure> allStructures, List<Structure> yCollidingStructures)
    {
        yCollidingStructures.Clear();
        foreach (var structure in allStructures)
        {
            // The upper bound is exclusive: an area with Y 4 and Height 3 covers rows 4, 5 and 6,
            // but not 7.
            if (structure.Y <= y && y < structure.Y + structure.Height && IsBlocking(structure))
            {
                yCollidingStructures.Add(structure);
            }
        }
    }

    /// <summary>The first listed blocked area whose rectangle holds the cell.</summary>
    public static bool IsBlocked(int x, int y, IReadOnlyList<Structure> structures, out Structure? blockingStructure)
    {
        foreach (var structure in structures)
        {
            // Rows are tested again here, so the result also holds for a list that was not
            // narrowed by YBlockingStructures. Where areas overlap, the earlier one in the list
            // wins.
            if (structure.X <= x && x < structure.X + structure.Width && structure.Y <= y && y < structure.Y + structure.Height && IsBlocking(structure))
            {
                blockingStructure = structure;
                return true;
            }
        }

        blockingStructure = null;
        return false;
    }

    protected override void Awake()
    {
        if (PlayerEvents.Get() is { } events)
        {
            // Kept so that OnDestroy unsubscribes from the same object that was subscribed to
            // here.
            subscribedEvents = events;
            events.StructureEvent += OnStructureEvent;
        }

        instance.Value = this;
    }

    protected override void OnDestroy()
    {
        if (subscribedEvents is not null)
        {
            subscribedEvents.StructureEvent -= OnStructureEvent;
            subscribedEvents = null;
        }

        foreach (var action in actions)
        {
            // Queued rows hold a reference to this component, so they are cancelled before it goes
            // away.
            action.Cancel();
        }

        actions.Clear();
        // A later TileGen may have taken the slot in its own Awake; its entry must stay.
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    /// <summary>
    /// The match is case-sensitive, and a null subtype counts as not blocking.
    /// </summary>
    private static bool IsBlocking(Structure structure) => structure.Subtype?.StartsWith(BlockedPrefix, StringComparison.Ordinal) == true;

    /// <summary>
    /// The node's scale serves as the cell size and grid y becomes world z: with a scale of 10 on
    /// both axes, cell (-3, 4) lies at x -30, z 40. Only the height comes from the node's position.
    /// </summary>
    private Vector3 CellPosition(int x, int y)
    {
        var scale = Transform.LocalScale;
        return new Vector3(scale.X * x, Transform.Position.Y, scale.Z * y);
    }

    private SceneObject Section(string key)
    {
        if (!citySections.TryGetValue(key, out var section))
        {
            section = new SceneObject(key, SceneObject);
            citySections[key] = section;
        }

        return section;
    }

    private void MakeTilesCadence(IReadOnlyList<Structure> structures)
    {
        // Division truncates toward zero, which centres the grid on cell 0: a height of 63 starts
        // at -31 and ends at 31, while a height of 10 runs from -5 to 4.
        int firstRow = mapHeight / -2;
        int firstColumn = mapWidth / -2;
        if (FrameActionQueue.Instance is { } queue)
        {
            queued = true;
            actions = [];
            totalSpawnTicks = 0;
            // One list serves all the row actions; each refills it when it runs, so rows must not
            // be laid concurrently.
            var yColliding = new List<Structure>(8);
            for (int y = firstRow; y < firstRow + mapHeight; y++)
            {
                var action = new TileGenSpawnRowAction(this, structures, yColliding, y, firstColumn);
                actions.Add(action);
                queue.AddAction(action);
                totalSpawnTicks++;
            }

            return;
        }

        queued = false;
        if (IsActiveAndEnabled)
        {
            StartRoutine(SpawnRows(structures, firstRow, firstColumn));
        }
        else
        {
            LogUtils.LogWarning("TileGen is inactive: no rows are laid");
        }
    }

    private IEnumerator SpawnRows(IReadOnlyList<Structure> structures, int firstRow, int firstColumn)
    {
        var yColliding = new List<Structure>(8);
        int laid = 0;
        for (int y = firstRow; y < firstRow + mapHeight; y++)
        {
            SpawnStructureRow(structures, yColliding, y, firstColumn);
            // With 25 rows and 10 per frame this yields after rows 10 and 20, and the last 5
            // follow without a yield. Completion is therefore signalled by spawningFinished, not
            // by the tick count.
            if (++laid % rowsSpawnedPerFrame == 0)
            {
                completedSpawnTicks++;
                yield return null;
            }
        }

        spawningFinished = true;
    }
}
