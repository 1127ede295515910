/*
 * Answers placement questions for a rectangular footprint on the city's grid: whether it fits the
 * bounds, what it overlaps and which cells are in the way. A footprint is given by its lowest
 * column and row and extends width by height cells upward from there. IsBlocked tests the bounds
 * first and then the overlap, which looks through the city's structures and, on request, through
 * the anchors of its vanity structures. The yes-or-no tests stop at the first hit, while the list
 * methods collect all of them. The shared anchor buffer is the one field written here.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Model.Cities;

public partial class City
{
    // The overlap tests parse every vanity structure's coordinates into this one list, emptied for each, rather
    // than a list per vanity structure. The model runs on the main thread only.
    private List<GridCell>? anchorBuffer;

    private List<GridCell> OwnAnchorBuffer => anchorBuffer ??= [];

    /// <summary>The lowest column of the grid.</summary>
    public int GetMinColumn() => -(Width / 2);

    /// <summary>The highest column of the grid; an even width reaches one column further.</summary>
    public int GetMaxColumn() => (Width / 2) + (Width % 2 == 0 ? 1 : 0);

    /// <summary>
    /// Integer division drops the half: a height of 5 gives rows -2 to 2, and a height of 4 gives
    /// rows -2 to 3.
    /// </summary>
    public int GetMinRow() => -(Height / 2);

    public int GetMaxRow() => (Height / 2) + (Height % 2 == 0 ? 1 : 0);

    /// <summary>
    /// The anchor cell counts as part of the footprint, hence the minus 1: a width of 2 at column 2
    /// ends at column 3, which fits when the highest column is 3.
    /// </summary>
    public bool IsWithinCityBounds(int targetX, int targetY, int width, int height) =>
        targetX >= GetMinColumn() && targetY >= GetMinRow()
        && targetX + width - 1 <= GetMaxColumn() && targetY + height - 1 <= GetMaxRow();

    public bool IsWithinCityBounds(Structure structure) => IsWithinCityBounds(structure.X, structure.Y, structure.Width, structure.Height);

    public bool IsOutsideCityBounds(int targetX, int targetY, int width, int height) => !IsWithinCityBounds(targetX, targetY, width, height);

    /// <summary>
    /// The bounds are tested first, so a footprint that leaves the grid is blocked without a search
    /// through the structures.
    /// </summary>
    public bool IsBlocked(int targetX, int targetY, int width, int height, object? ignoredStructure, bool includeVanity) =>
        IsOutsideCityBounds(targetX, targetY, width, height) || IsOverlappingStructure(targetX, targetY, width, height, ignoredStructure, includeVanity);

    /// <summary>
    /// The same test for several ignored objects, such as a group moved together; a null list
    /// ignores nothing.
    /// </summary>
    public bool IsBlocked(int targetX, int targetY, int width, int height, IReadOnlyList<object>? ignoredStructures, bool includeVanity) =>
        IsOutsideCityBounds(targetX, targetY, width, height) || IsOverlappingStructure(targetX, targetY, width, height, ignoredStructures, includeVanity);

    /// <summary>
    /// Whether the footprint overlaps another structure, or with <paramref name="includeVanity"/> a placed vanity
    /// structure; the ignored object itself (a structure being moved, or a vanity placement) does not count.
    /// </summary>
    public bool IsOverlappingStructure(int targetX, int targetY, int width, int height, object? ignoredStructure, bool includeVanity)
    {
        foreach (var structure in OwnStructures)
        {
            // A structure being moved is still in the list at its old place, so without the
            // reference test it would block its own move.
            if (!ReferenceEquals(structure, ignoredStructure) && Overlaps(structure, targetX, targetY, width, height))
            {
                return true;
            }
        }

        if (!includeVanity)
        {
            return false;
        }

        // An ignored object that has no position leaves this null, and then no vanity placement is
        // skipped.
        var ignored = ignoredStructure as IPositionalStructure;
        var ignoredSubtype = (ignoredStructure as IPreviewStructure)?.GetSubtype();
        // One vanity structure can stand at several anchors, so subtype and anchor must both
        // match. Its other placements still block.
        return AnyVanityOverlap(targetX, targetY, width, height, (ignored, ignoredSubtype), static (vanity, anchor, skip) =>
            skip.ignored != null && string.Equals(skip.ignoredSubtype, vanity.Subtype, StringComparison.Ordinal) && skip.ignored.GetPosition() == anchor);
    }

    public bool IsOverlappingStructure(int targetX, int targetY, int width, int height, IReadOnlyList<object>? ignoredStructures, bool includeVanity)
    {
        foreach (var structure in OwnStructures)
        {
            // With a null list the comparison is null against true, which holds, so the structure
            // is tested like the rest.
            if (ignoredStructures?.Contains(structure) != true && Overlaps(structure, targetX, targetY, width, height))
            {
                return true;
            }
        }

        return includeVanity
            && AnyVanityOverlap(targetX, targetY, width, height, ignoredStructures, static (vanity, anchor, ignored) => IsVanityIgnored(ignored, vanity.Subtype, anchor));
    }

    /// <summary>The structure's footprint against the other structures only; decorations never block a structure here.</summary>
    public bool IsOverlappingStructure(Structure structure) =>
        IsOverlappingStructure(structure.X, structure.Y, structure.Width, structure.Height, structure, false);

    /// <summary>
    /// Whether one of the ignored objects is this very placement: a preview of a vanity structure
    /// with the same subtype, standing at the same anchor. An object that lacks either interface is
    /// passed over.
    /// </summary>
    public static bool IsVanityIgnored(IReadOnlyList<object>? ignoredStructures, string? vanitySubtype, GridCell position)
    {
        if (ignoredStructures == null)
        {
            return false;
        }

        foreach (var ignored in ignoredStructures)
        {
            if (ignored is IPreviewStructure { } preview && preview.IsVanityStructure()
                && string.Equals(preview.GetSubtype(), vanitySubtype, StringComparison.Ordinal)
                && ignored is IPositionalStructure positional && positional.GetPosition() == position)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// No structure is never in a blocked area. The structure is not left out of the search, so one
    /// that is in the city and blocked itself also counts.
    /// </summary>
    public bool IsInBlockedArea(Structure? structure) =>
        structure != null && IsInBlockedArea(structure.X, structure.Y, structure.Width, structure.Height);

    public bool IsInBlockedArea(int targetX, int targetY, int width, int height) => GetBlockedStructure(targetX, targetY, width, height) != null;

    // A loop rather than a predicate: a drag asks this every step, and a capturing predicate allocates each time.
    public Structure? GetBlockedStructure(int x, int y, int width, int height)
    {
        // Which structures are blocked is the service's decision; without the service no area
        // counts as blocked.
        var service = SharedPlayerUtils.GetServiceNoErrors<IStructureService>();
        if (service == null)
        {
            return null;
        }

        foreach (var structure in OwnStructures)
        {
            if (service.IsBlockedStructure(structure) && Overlaps(structure, x, y, width, height))
            {
                return structure;
            }
        }

        return null;
    }

    /// <summary>
    /// The first structure that covers the cell, or null for a free one. The upper limits are
    /// exclusive: X 3 with a width of 2 covers columns 3 and 4.
    /// </summary>
    public Structure? GetStructureAtPosition(int x, int y) =>
        OwnStructures.Find(structure => IsWithinRange(x, structure.X, structure.X + structure.Width) && IsWithinRange(y, structure.Y, structure.Y + structure.Height));

    /// <summary>Every cell of the footprint that another structure occupies, grouped by structure; a shared cell appears once per structure.</summary>
    public List<GridCell> GetOverlappingTiles(int targetX, int targetY, int width, int height, object? ignoredStructure)
    {
        var tiles = new List<GridCell>();
        foreach (var structure in OwnStructures)
        {
            if (ReferenceEquals(structure, ignoredStructure))
            {
                continue;
            }

            // Walks the structure's own cells and keeps those inside the footprint. A structure at
            // column 0 with a width of 3, against a footprint at column 2 with a width of 2, gives
            // column 2 alone.
            for (var x = structure.X; x < structure.X + structure.Width; x++)
            {
                if (!IsWithinRange(x, targetX, targetX + width))
                {
                    // A column outside the footprint can hold no shared cell, so its rows are
                    // skipped.
                    continue;
                }

                for (var y = structure.Y; y < structure.Y + structure.Height; y++)
                {
                    if (IsWithinRange(y, targetY, targetY + height))
                    {
                        tiles.Add(new GridCell(x, y));
                    }
                }
            }
        }

        return tiles;
    }

    /// <summary>
    /// Passes the structure as the ignored object too, or all of its own cells would be reported.
    /// </summary>
    public List<GridCell> GetOverlappingTiles(Structure structure) =>
        GetOverlappingTiles(structure.X, structure.Y, structure.Width, structure.Height, structure);

    /// <summary>
    /// The cells of the footprint that lie outside the grid, column by column. The list is empty
    /// exactly when IsWithinCityBounds holds for a footprint of at least one cell, so the limits
    /// here and there must change together.
    /// </summary>
    public List<GridCell> GetOutOfBoundsTiles(int targetX, int targetY, int width, int height)
    {
        var tiles = new List<GridCell>();
        for (var x = targetX; x < targetX + width; x++)
        {
            for (var y = targetY; y < targetY + height; y++)
            {
                if (x < GetMinColumn() || x > GetMaxColumn() || y < GetMinRow() || y > GetMaxRow())
                {
                    tiles.Add(new GridCell(x, y));
                }
            }
        }

        return tiles;
    }

    public List<GridCell> GetOutOfBoundsTiles(Structure structure) => GetOutOfBoundsTiles(structure.X, structure.Y, structure.Width, structure.Height);

    /// <summary>The anchors (not every cell) of the placed vanity structures that overlap the footprint.</summary>
    public List<GridCell> GetOverlappingVanityTiles(int targetX, int targetY, int width, int height, RealmVector? ignoreCoords)
    {
        var tiles = new List<GridCell>();
        foreach (var vanity in OwnVanityStructures)
        {
            if (!vanity.HasVanity())
            {
                continue;
            }

            // The buffer must hold this vanity structure's anchors alone, as they are tested with
            // its width and height. Nothing inside the loop below may run another test that uses
            // the buffer, because changing a list while it is enumerated throws.
            OwnAnchorBuffer.Clear();
            vanity.ParseCoordinates(OwnAnchorBuffer);
            foreach (var anchor in OwnAnchorBuffer)
            {
                // Compares the coordinates alone, so an anchor at that cell is skipped whatever
                // vanity structure it belongs to.
                if (ignoreCoords != null && ignoreCoords.x == anchor.x && ignoreCoords.y == anchor.y)
                {
                    continue;
                }

                if (IsOverlappingRange(anchor.x, anchor.y, vanity.Width, vanity.Height, targetX, targetY, width, height))
                {
                    tiles.Add(anchor);
                }
            }
        }

        return tiles;
    }

    /// <summary>
    /// The placed vanity structures that overlap the footprint, except those anchored inside the footprint's size
    /// at <paramref name="ignoreCoords"/> (the placement being moved).
    /// </summary>
    public List<VanityStructureInstance> GetOverlappingVanityStructures(int targetX, int targetY, int width, int height, RealmVector? ignoreCoords)
    {
        // The ignored cells take the size of the tested footprint: coordinates (4, 4) with a size
        // of 2 by 2 skip anchors at (4, 4), (5, 4), (4, 5) and (5, 5). Without coordinates the set
        // stays empty and nothing is skipped.
        var ignored = new HashSet<GridCell>();
        if (ignoreCoords != null)
        {
            for (var x = ignoreCoords.x; x < ignoreCoords.x + width; x++)
            {
                for (var y = ignoreCoords.y; y < ignoreCoords.y + height; y++)
                {
                    ignored.Add(new GridCell(x, y));
                }
            }
        }

        var found = new List<VanityStructureInstance>();
        foreach (var vanity in OwnVanityStructures)
        {
            if (!vanity.HasVanity())
            {
                continue;
            }

            // Passing null has the parse supply its own list, so the shared buffer is not touched
            // here.
            foreach (var anchor in vanity.ParseCoordinates(null)!)
            {
                if (!ignored.Contains(anchor) && IsOverlappingRange(anchor.x, anchor.y, vanity.Width, vanity.Height, targetX, targetY, width, height))
                {
                    // Adds one instance per overlapping anchor, so the same vanity structure can
                    // appear several times with different coordinates.
                    found.Add(new VanityStructureInstance(vanity, anchor.x, anchor.y));
                }
            }
        }

        return found;
    }

    /// <summary>
    /// The start is included and the limit is not, so callers pass position plus size as the limit.
    /// </summary>
    public static bool IsWithinRange(int currentValue, int start, int limit) => start <= currentValue && currentValue < limit;

    /// <summary>Two half-open footprints overlap when each starts before the other ends on both axes; touching edges do not.</summary>
    public static bool IsOverlappingRange(int x, int y, int width, int height, int otherX, int otherY, int otherWidth, int otherHeight) =>
        otherX < x + width && x < otherX + otherWidth && otherY < y + height && y < otherY + otherHeight;

    /// <summary>
    /// Measures with the structure's current position and size, so a structure already moved in the
    /// model is tested at its new place.
    /// </summary>
    private static bool Overlaps(Structure structure, int x, int y, int width, int height) =>
        IsOverlappingRange(structure.X, structure.Y, structure.Width, structure.Height, x, y, width, height);

    // The ignore test is static and gets its state passed in, so the check allocates nothing per call.
    private bool AnyVanityOverlap<TState>(int targetX, int targetY, int width, int height, TState state, Func<VanityStructure, GridCell, TState, bool> isIgnored)
    {
        foreach (var vanity in OwnVanityStructures)
        {
            // Skipped before the parse, so a vanity structure that reports no vanity never blocks.
            if (!vanity.HasVanity())
            {
                continue;
            }

            OwnAnchorBuffer.Clear();
            vanity.ParseCoordinates(OwnAnchorBuffer);
            foreach (var anchor in OwnAnchorBuffer)
            {
                // The ignore test must not touch the anchor buffer, which is being enumerated
                // while it runs.
                if (!isIgnored(vanity, anchor, state) && IsOverlappingRange(anchor.x, anchor.y, vanity.Width, vanity.Height, targetX, targetY, width, height))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
