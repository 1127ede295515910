/*
 * Reacts to the completed construction of a blocked area: OnStructureEvent, subscribed in Awake,
 * takes the structure out of the home city and calls RemoveBlockedTiles. That destroys the area's
 * section and lays ordinary tiles on its cells under the unblocked section. It relies on
 * citySections, which the row laying fills with one section per blocked subtype.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Tiles;

// A cleared blocked area gives its cells back to the ordinary ground.
public sealed partial class TileGen
{
    public void RemoveBlockedTiles(Structure blockedStructure)
    {
        // Remove looks the section up and drops its entry in one step, so a second call for the
        // same subtype ends in the log and lays nothing.
        if (blockedStructure.Subtype is not { } subtype || !citySections.Remove(subtype, out var section))
        {
            LogUtils.LogError("Unable to find blocked tiles for structure subtype:" + blockedStructure);
            return;
        }

        Destroy(section);
        if (tileBlueprint is null || !citySections.TryGetValue(unblockedTileKey, out var unblocked))
        {
            return;
        }

        for (int x = blockedStructure.X; x < blockedStructure.X + blockedStructure.Width; x++)
        {
            for (int y = blockedStructure.Y; y < blockedStructure.Y + blockedStructure.Height; y++)
            {
                var tile = EngineUtils.InstantiateFromBlueprint(tileBlueprint, unblocked.Transform);
                tile.Transform.Position = CellPosition(x, y);
                tile.Name = "Tile (" + x + ", " + y + ")";
            }
        }
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        // Only StructureConstructionCompleted passes, and only for a structure that is no outpost
        // and has the blocked prefix in its subtype.
        if (!EngineObject.IsAlive(this)
            || args.eventType is StructureEventType.StructureInit or StructureEventType.StructureConstructionResumed or StructureEventType.StructureInstantCompleted
            || args.structure.IsOutpost()
            || args.eventType != StructureEventType.StructureConstructionCompleted
            || args.structure.Subtype?.Contains(BlockedPrefix, StringComparison.Ordinal) != true
            || StructureController.Instance is null)
        {
            return;
        }

        Player.GetCurrentHome()?.RemoveStructure(args.structure);
        RemoveBlockedTiles(args.structure);
    }
}
