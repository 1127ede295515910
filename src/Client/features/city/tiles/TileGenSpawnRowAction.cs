/*
 * Holds the inputs of one row until the queue runs it, then passes itself to TileGen, which lays
 * the row and drops the action from its list. Both structure lists are shared with the other rows
 * of the run.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Features.City.Tiles;

/// <summary>Lays one row of the city's ground tiles within the frame action queue's budget.</summary>
public sealed class TileGenSpawnRowAction(TileGen tileGen, IReadOnlyList<Structure> structures, List<Structure> yCollidingStructures, int y, int offsetX)
    : BaseFrameAction(1)
{
    public readonly TileGen tileGen = tileGen;
    public readonly IReadOnlyList<Structure> structures = structures;
    public readonly List<Structure> yCollidingStructures = yCollidingStructures;
    public readonly int y = y;
    public readonly int offsetX = offsetX;

    public override void Execute() => tileGen.HandleSpawnRowAction(this);

    public override string GetName() => "TileGenSpawnRowAction [y=" + y + "]";
}
