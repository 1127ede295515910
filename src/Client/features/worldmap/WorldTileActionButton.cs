/*
 * Ties a round tile button to one world-map action: SetAction stores the action and passes on
 * whether its icon is in the fixed set that takes the tint.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>A radial button of the world map's tile panel.</summary>
public sealed class WorldTileActionButton : TileActionButton
{
    public static readonly Blueprint<WorldTileActionButton> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("World Tile Action Button", Build<WorldTileActionButton>);

    private static readonly HashSet<WorldTileActionType> PaletteTinted =
    [
        WorldTileActionType.BoostAllianceMarch, WorldTileActionType.BoostMarch, WorldTileActionType.Rally,
        WorldTileActionType.RallyJoin, WorldTileActionType.Relocate, WorldTileActionType.Scout, WorldTileActionType.Teleport,
    ];

    public WorldTileActionType action { get; private set; }

    public static bool IsPaletteTinted(WorldTileActionType action) => PaletteTinted.Contains(action);

    public void SetAction(WorldTileActionType newAction)
    {
        action = newAction;
        // Passed for false as well as true, so a button reused for another action is told afresh:
        // Scout gives true, Gather gives false.
        ApplyIconColorHack(IsPaletteTinted(newAction));
    }

    public WorldTileActionType GetTileActionType() => action;
}
