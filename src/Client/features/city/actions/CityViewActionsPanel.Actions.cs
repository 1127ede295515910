/*
 * Works out which action buttons the city view offers for what is selected, as lists whose order
 * is the order of the buttons. GetStructureActions sorts out decoration pieces, structures without
 * an instance and abandoned ones first, each with its own short answer. For the rest,
 * AddTypeActions appends what the structure type offers and AddUpgradeActions then appends
 * clearing, upgrading and info to the same list. The methods only read game state, so the lists
 * must be asked for again once that state changes.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Features.City.Actions;

public sealed partial class CityViewActionsPanel
{
    /// <summary>A build or move preview is cancelled or confirmed; nothing for an absent preview.</summary>
    public static List<CityTileActionType> GetBuildActions(StructureInstance? instance) =>
        instance == null ? [] : [CityTileActionType.CancelBuildStructure, CityTileActionType.ConfirmBuildStructure];

    /// <summary>The actions of a placed structure or decoration piece, in the order their buttons stand.</summary>
    public static List<CityTileActionType> GetStructureActions(IPositionalStructure? positional)
    {
        if (positional is VanityStructureInstance)
        {
            List<CityTileActionType> pieceActions = [CityTileActionType.DemolishStructure];
            // The path check reads the controller's current selection, not the piece passed in,
            // and applies only when exactly one tile is selected.
            if (CityTileSelectionController.Instance is { } controller && controller.Selection.Count == 1 && HasAdjacentPaths(controller.Selection))
            {
                pieceActions.Add(CityTileActionType.SelectPath);
            }

            return pieceActions;
        }

        // A null argument, a missing controller and a structure with no instance all end here with
        // an empty list.
        if (positional is not Structure structure || StructureController.Instance?.GetStructure(structure) is not { } instance)
        {
            return [];
        }

        if (instance.IsAbandoned)
        {
            // Returns before the type actions, so an abandoned structure offers exactly one
            // button: info while its upgrade runs, otherwise the upgrade itself.
            return [structure.IsUpgrading() ? CityTileActionType.StructureInfo : CityTileActionType.UpgradeAbandonedStructure];
        }

        List<CityTileActionType> actions = [];
        // Type actions come first because order matters. A level 3 farm that is idle and below its
        // maximum gets CollectResources, UpgradeStructure, StructureInfo.
        AddTypeActions(structure, actions);
        AddUpgradeActions(structure, actions);
        return actions;
    }

    private static void AddTypeActions(Structure structure, List<CityTileActionType> actions)
    {
        // A type without a case adds nothing and is left with the upgrade actions alone.
        switch (structure.GetStructureType())
        {
            case StructureType.AllianceHall:
                actions.Add(CityTileActionType.ViewAlliance);
                break;
            case StructureType.Barracks or StructureType.TrainingCamp:
                actions.Add(CityTileActionType.TrainUnits);
                AddCollectUnits(structure, actions);
                break;
            case StructureType.Walls:
                actions.Add(CityTileActionType.TrainDefences);
                AddCollectUnits(structure, actions);
                break;
            case StructureType.Bunker:
                actions.Add(CityTileActionType.ViewBunker);
                break;
            case StructureType.Factory or StructureType.Farm or StructureType.GeothermalPlant or StructureType.Lumberyard or StructureType.SteelWorks:
                // At level 0 there is no collect button.
                if (structure.GetLevel() >= 1)
                {
                    actions.Add(CityTileActionType.CollectResources);
                }

                break;
            case StructureType.Garrison:
                actions.Add(CityTileActionType.ViewGarrison);
                break;
            case StructureType.ZuvoravBiodome:
                actions.Add(CityTileActionType.SELKA);
                actions.Add(CityTileActionType.ViewZuvoravs);
                break;
            case StructureType.PellansQuarters:
                actions.Add(CityTileActionType.ViewPellans);
                break;
            case StructureType.RecoveryCenter:
                actions.Add(CityTileActionType.HealUnits);
                break;
            case StructureType.ResearchLab:
                actions.Add(CityTileActionType.ViewResearch);
                break;
            case StructureType.SalvageDrop:
                actions.Add(CityTileActionType.CollectPeriodicReward);
                actions.Add(CityTileActionType.ViewTitaniumStore);
                break;
        }
    }

    private static void AddCollectUnits(Structure structure, List<CityTileActionType> actions)
    {
        // The queue is looked up in the current player's home, and the button appears only while
        // that queue holds units ready to collect.
        if (structure.CanProduceUnits() && structure.ProductionQueue is { } queue
            && Player.GetCurrentHome()?.GetProductionQueue(queue) is { } waiting && waiting.ContainsCollectionUnits())
        {
            actions.Add(CityTileActionType.CollectUnits);
        }
    }

    // Debris and blocked expansions are cleared, not upgraded, and being cleared they offer nothing more.
    private static void AddUpgradeActions(Structure structure, List<CityTileActionType> actions)
    {
        bool upgrading = structure.IsUpgrading();
        bool debris = structure.IsDebrisStructure();
        bool blocked = structure.IsBlockedStructure();
        if (debris || blocked)
        {
            if (!upgrading)
            {
                // Debris wins if a structure is both debris and blocked.
                actions.Add(debris ? CityTileActionType.DemolishDebris : CityTileActionType.DemolishBlockedStructure);
            }

            return;
        }

        // At the maximum level neither button is added, so only StructureInfo follows.
        if (!structure.IsUpgradedToMax())
        {
            actions.Add(upgrading ? CityTileActionType.SpeedUp : CityTileActionType.UpgradeStructure);
        }

        actions.Add(CityTileActionType.StructureInfo);
    }

    /// <summary>
    /// True when the selected piece is a path and the home has the same kind of piece on a
    /// neighbouring tile; no selected piece or no matching vanity structure gives false.
    /// </summary>
    private static bool HasAdjacentPaths(CityTileSelection selection)
    {
        if (selection.GetVanitySelection() is not { } piece || Player.GetCurrentHome()?.GetVanityStructure(piece.GetSubtype()) is not { } vanity
            || !VanityStructureTypeConverter.IsPath(piece.GetSubtype()))
        {
            return false;
        }

        var tile = selection.GetSelectedTile();
        // Only the four tiles sharing an edge count: for (4, 7) these are (5, 7), (3, 7), (4, 8)
        // and (4, 6). Diagonal neighbours do not make a path.
        return vanity.HasVanityAt(tile.x + 1, tile.y) || vanity.HasVanityAt(tile.x - 1, tile.y)
            || vanity.HasVanityAt(tile.x, tile.y + 1) || vanity.HasVanityAt(tile.x, tile.y - 1);
    }
}
