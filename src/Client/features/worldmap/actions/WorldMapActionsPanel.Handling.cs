/*
 * Turns a pressed ring button into its effect, working on the panel's selected tile or march and
 * its realm. HandleAction picks the path: march actions become a MarchIntent, pass the checks for
 * that intent and end in RequestMarch, while the rest open a window, ask a question or move the
 * camera. A check that fails stops the action before anything is requested, with a tooltip, a
 * notice, a log line or silence. Reinforcing a player and confirming a build or a teleport finish
 * later in callbacks, which carry the tile that was pressed. The ring hides only after a window
 * reports that it opened.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Teleport;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Descriptions;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.Actions;

// What a pressed ring button does.
public sealed partial class WorldMapActionsPanel
{
    public const string NotHandledFormat = "Action: {0} not handled.";
    public const string RescueLevelLowKey = "rescue_level_low_error";
    /// <summary>
    /// Used both to validate the build and to start the task, so the kind of node checked is the
    /// kind requested.
    /// </summary>
    public const string HeadquartersNode = "headquarters";
    public const string WarningTextKey = "warning_text";
    /// <summary>
    /// Shown as it stands, whereas the keys among these constants are looked up through Text first.
    /// </summary>
    public const string RallyTeleportMessage = "you got a rally going, are you sure you want to teleport";
    public const string BuildNodeWarningHeader = "warning_header_text";
    public const string BuildNodeWarningKey = "build_territory_node_warning_param";
    public const string ErrorHeaderKey = "error_header_text";
    public const string NoNodeError = "No TerritoryNode found at target location [x={0}, y={1}]";
    public const string NoHeadquartersError = "Alliance does not have a HQ node [allianceUid={0}].";
    public const string NodeReinforcedKey = "territory_node_already_reinforced_error";
    public const string ReinforceCapacityKey = "unable_to_reinforce_capacity_text";

    /// <summary>The march the last march action asked the march window for; the window itself validates and sends it.</summary>
    public StagingMarch? LastMarchRequest { get; private set; }

    /// <summary>
    /// Several actions differ only in the intent they pass on, so a new plain march action needs
    /// just a case here, unless its intent wants a check of its own in OpenMarch.
    /// </summary>
    public void HandleAction(WorldTileActionType action)
    {
        switch (action)
        {
            case WorldTileActionType.Battle:
                OpenMarch(action, MarchIntent.AttackPlayerDestroy);
                break;
            case WorldTileActionType.BattleArmy:
                OpenMarch(action, MarchIntent.AttackNpc);
                break;
            // Goes through OpenOffensiveMarch, as Scout does, because that path attaches the
            // selected march as the target; OpenMarch aims at coordinates alone.
            case WorldTileActionType.BattleMarch:
                OpenOffensiveMarch(MarchIntent.AttackMarch);
                break;
            case WorldTileActionType.BattleAllianceHQ:
                OpenMarch(action, MarchIntent.AttackTerritoryNode);
                break;
            case WorldTileActionType.Contest:
                OpenMarch(action, MarchIntent.Contest);
                break;
            case WorldTileActionType.Secure:
                OpenMarch(action, MarchIntent.Secure);
                break;
            case WorldTileActionType.Gather:
                OpenMarch(action, MarchIntent.Gather);
                break;
            case WorldTileActionType.Rescue:
                OpenMarch(action, MarchIntent.Collect);
                break;
            case WorldTileActionType.Scout:
                OpenOffensiveMarch(MarchIntent.AttackScout);
                break;
            case WorldTileActionType.SendResources:
                OpenMarch(action, MarchIntent.Delivery);
                break;
            case WorldTileActionType.ReinforcePlayer:
                OpenMarch(action, MarchIntent.Assist);
                break;
            case WorldTileActionType.TransferTroops:
                OpenMarch(action, MarchIntent.Transfer);
                break;
            case WorldTileActionType.ReinforceTerritoryNode:
                OpenMarch(action, MarchIntent.Reinforce);
                break;
            case WorldTileActionType.BuildNode:
                BuildTerritoryNodeOnTile();
                break;
            case WorldTileActionType.Teleport:
                Teleport();
                break;
            case WorldTileActionType.BoostMarch:
            case WorldTileActionType.BoostAllianceMarch:
                BoostMarch();
                break;
            case WorldTileActionType.RecallMarch:
                RecallMarch();
                break;
            case WorldTileActionType.Rally:
                OpenRallyWindow();
                break;
            case WorldTileActionType.Profile:
                OpenProfile();
                break;
            case WorldTileActionType.ViewTerritoryNode:
                OpenTerritoryNodeWindow();
                break;
            case WorldTileActionType.ViewCity:
                HudStateManager.Instance?.SetState(HudState.PlayerBase, true);
                break;
            // Without a selected march the guard fails and the action drops to the default case,
            // where it is logged as not handled. ViewDestination behaves the same way.
            case WorldTileActionType.ViewOrigin when selectedMarch is { } march:
                ViewMarchPoint(march.StartX, march.StartY);
                break;
            case WorldTileActionType.ViewDestination when selectedMarch is { } march:
                ViewMarchPoint(march.DestinationX, march.DestinationY);
                break;
            default:
                LogUtils.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NotHandledFormat, action));
                break;
        }
    }

    /// <summary>A tooltip over a ring button with the text of <paramref name="textTag"/>.</summary>
    public void SpawnToolTip(Transform buttonTransform, string textTag) =>
        TooltipPanel.ShowTooltip(Context, Text(textTag), null, buttonTransform, TooltipOrientation.Top, false);

    /// <summary>
    /// Intents with rules of their own are taken out one by one, and what is left marches to the
    /// pressed cell. Gather on (12, 30) passes all the tests below and requests a march to (12,
    /// 30), while Assist and Reinforce leave for their own methods.
    /// </summary>
    private void OpenMarch(WorldTileActionType action, MarchIntent intent)
    {
        if (Player.GetCurrentPlayer() is not { } player || selectedTile is not { } tile)
        {
            return;
        }

        // The level test applies to Collect alone. The location is null when the realm's cache,
        // the grid or the location itself is not found, and the rule is then asked with that null.
        if (intent == MarchIntent.Collect && !SharedLocationUtils.HasValidCollectLevel(player,
                SharedWorldMapUtils.GetRealmCache(realmUid)?.GetGridDataFromTile(tile.x, tile.y)?.GetLocationAt(tile.x, tile.y)))
        {
            // Looked up by Rescue because that is the action HandleAction maps to Collect. Without
            // such a button the tooltip is left out, but the march is still refused.
            if (GetButton(WorldTileActionType.Rescue) is { } rescue)
            {
                SpawnToolTip(rescue.Transform, RescueLevelLowKey);
            }

            return;
        }

        // Leaves early because the answer depends on the city owner's data, which comes through a
        // callback.
        if (intent == MarchIntent.Assist)
        {
            TryOpenReinforcePlayer(action, intent);
            return;
        }

        if (intent == MarchIntent.Reinforce)
        {
            TryOpenReinforce(player, action, intent, tile);
            return;
        }

        if (intent == MarchIntent.AttackTerritoryNode)
        {
            // The march aims at the X and Y of the node the lookup returns, not at the pressed
            // cell. With no node the error is logged and the ring stays open.
            if (SharedWorldMapUtils.GetTerritoryNodeAt(realmUid, tile.x, tile.y) is { } node)
            {
                RequestMarch(new StagingMarch(realmUid, new RealmVector(node.X, node.Y), intent));
            }
            else
            {
                LogUtils.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoNodeError, tile.x, tile.y));
            }

            return;
        }

        RequestMarch(new StagingMarch(realmUid, new RealmVector(tile.x, tile.y), intent));
    }

    // Every node of the alliance is reinforced through its headquarters: the march goes there, wherever the pressed node stands.
    private void TryOpenReinforce(Player player, WorldTileActionType action, MarchIntent intent, RealmVector tile)
    {
        // Three cases end in the same log line: no node on the cell, a player without an alliance,
        // and a node of another alliance. Membership is tested before the two alliance ids are
        // compared.
        if (SharedWorldMapUtils.GetTerritoryNodeAt(realmUid, tile.x, tile.y) is not { } node || !player.HasAlliance()
            || node.GetAllianceUid() != player.GetAllianceUid())
        {
            LogUtils.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoNodeError, tile.x, tile.y));
            return;
        }

        if (SharedAllianceUtils.GetHQNode(player.NetworkAlliance) is not { } headquarters)
        {
            LogUtils.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoHeadquartersError, player.GetAllianceUid()));
            return;
        }

        // A player whose units already stand in the headquarters gets a tooltip instead of a
        // second march. The test looks at the headquarters' units, since the march would go there
        // and not to the pressed node.
        if (SharedUnitUtils.HasUnits(headquarters.GetUnitGroups(), player.UniqueId))
        {
            if (GetButton(action) is { } button)
            {
                SpawnToolTip(button.Transform, NodeReinforcedKey);
            }

            return;
        }

        RequestMarch(new StagingMarch(realmUid, new RealmVector(headquarters.X, headquarters.Y), intent));
    }

    // The city's room is known only from its owner's own copy, which the lookup may bring after a reply.
    private void TryOpenReinforcePlayer(WorldTileActionType action, MarchIntent intent)
    {
        // Needs a selected tile, its grid and a city with an owner on it; if one is missing, the
        // press ends without a message.
        if (selectedTile is not { } tile || SharedWorldMapUtils.GetRealmCache(realmUid)?.GetGridDataFromTile(tile.x, tile.y) is not { } grid
            || grid.GetRealmCityAt(tile.x, tile.y) is not { player: { } owner })
        {
            return;
        }

        long uid = owner.GetUniqueId();
        // The tile, action and intent go along with the callback, so the later check is made for
        // what was pressed and not for what is selected by then.
        PlayerContainer.OnPlayerLookup(uid, found => CheckPlayerReinforceCapacity(found, action, intent, tile));
    }

    /// <summary>
    /// Second half of reinforcing a player, run with the owner the lookup found. The city is taken
    /// from that owner by coordinates and may be null, which CanAssist receives as it is.
    /// </summary>
    private void CheckPlayerReinforceCapacity(Player owner, WorldTileActionType action, MarchIntent intent, RealmVector tile)
    {
        Data.Model.Cities.City? city = owner.GetCity(tile.x, tile.y);
        if (!MarchValidationUtils.CanAssist(owner, city))
        {
            if (GetButton(action) is { } button)
            {
                SpawnToolTip(button.Transform, ReinforceCapacityKey);
            }

            return;
        }

        var staging = new StagingMarch(realmUid, new RealmVector(tile.x, tile.y), intent);
        // Set before RequestMarch, which hands the staging march to the window at once.
        staging.SetStationCity(city);
        RequestMarch(staging);
    }

    /// <summary>
    /// Marches that may be aimed at another march: AttackMarch and AttackScout. A selected tile is
    /// required even when a march is the target, because the destination comes from the tile.
    /// </summary>
    private void OpenOffensiveMarch(MarchIntent intent)
    {
        if (Player.GetCurrentPlayer() is not { } player || selectedTile is not { } tile)
        {
            return;
        }

        // Stops a second scout to the same cell: with one of the player's scouts already bound for
        // (5, 9), pressing Scout on (5, 9) shows the notice and requests nothing. Marches there
        // with other intents don't count, and AttackMarch skips the test.
        if (intent == MarchIntent.AttackScout && player.GetMarchesByDestination(tile.x, tile.y) is { } marches
            && marches.Exists(march => march.Intent == MarchIntent.AttackScout))
        {
            NotificationBox.Show(Text(duplicateScoutHeader), Text(duplicateScoutBody), NotificationBoxStyle.Attention);
            return;
        }

        var staging = new StagingMarch(realmUid, new RealmVector(tile.x, tile.y), intent);
        // The selected march may be null here, as when a plain tile is scouted; the coordinates
        // then stand alone.
        staging.SetTargetMarch(selectedMarch);
        RequestMarch(staging);
    }

    // The march window takes it from here, after its own checks; the ring and its information give way to it.
    private void RequestMarch(StagingMarch staging)
    {
        // Recorded before the window is asked, so the request can be read even when the window is
        // absent or does not open.
        LastMarchRequest = staging;
        // Comparing with true treats a missing window like a refusal: the ring stays up and the
        // player can choose again.
        if (MarchWindows()?.OpenSetUp(staging) == true)
        {
            Hide();
        }
    }

    /// <summary>
    /// Validates first, then asks, and sends the task only on the player's Ok.
    /// </summary>
    private void BuildTerritoryNodeOnTile()
    {
        if (selectedTile is not { } tile)
        {
            return;
        }

        var result = SharedAllianceUtils.ValidateBuildTerritoryNode(Player.GetCurrentPlayer(), HeadquartersNode, tile.x, tile.y);
        if (result == TerritoryNodeBuildValidationResult.Success)
        {
            string message = StringUtils.SafeFormat(Text(BuildNodeWarningKey), tile.x, tile.y);
            NotificationWindow? box = NotificationBox.Show(Text(BuildNodeWarningHeader), message, NotificationBoxStyle.Attention, NotificationBoxResult.Ok);
            if (box != null)
            {
                // The handler keeps the tile that was validated, so the task gets the same x and y
                // that the warning named. Another result, or no box at all, starts no task.
                box.ResultEvent += (_, pressed) =>
                {
                    if (pressed == NotificationBoxResult.Ok)
                    {
                        new AllianceBuildNodeTask(HeadquartersNode, tile.x, tile.y).Execute();
                    }
                };
            }

            return;
        }

        if (GetButton(WorldTileActionType.BuildNode) is { } button)
        {
            // The validation result chooses the tooltip's text. A result without one gives an
            // empty text under the error header rather than a null.
            TooltipPanel.ShowTooltip(Context, WorldMapLocalization.GetBuildNodeErrorTooltip(result) ?? string.Empty, Text(ErrorHeaderKey), button.Transform,
                TooltipOrientation.Right, false);
        }
    }

    // A rally of the player's own is cancelled by a teleport, so the player is asked first.
    private void Teleport()
    {
        if (selectedTile is not { } tile)
        {
            return;
        }

        // No current player counts as no rally, since null is not true, and the teleport panel is
        // then opened without the question.
        if (Player.GetCurrentPlayer()?.HasRallyInProgress() == true)
        {
            NotificationWindow? box = NotificationWindow.Show(Text(WarningTextKey), RallyTeleportMessage, NotificationBoxStyle.Attention,
                NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
            if (box != null)
            {
                // Cancel does nothing and leaves the ring as it was; Ok goes on with the tile
                // selected when the button was pressed.
                box.ResultEvent += (_, pressed) =>
                {
                    if (pressed == NotificationBoxResult.Ok)
                    {
                        OpenTeleport(tile);
                    }
                };
            }

            return;
        }

        OpenTeleport(tile);
    }

    // The world's windows stand under the heads-up display's layers, so the ring gives way to the window it opens.
    private void OpenTeleport(RealmVector tile)
    {
        if (TeleportPanel.Open(tile.x, tile.y))
        {
            Hide();
        }
    }

    // A march at its target, or one already marked free, comes back for nothing; one on its way costs a recall item.
    private void RecallMarch()
    {
        // With no march selected or no march windows available, nothing opens and the ring stays.
        if (selectedMarch is { } march && MarchWindows()?.OpenRecall(march) == true)
        {
            Hide();
        }
    }

    /// <summary>
    /// Serves both boost actions: the selected march is handed over without a word on which of the
    /// two was pressed.
    /// </summary>
    private void BoostMarch()
    {
        if (selectedMarch is { } march && MarchWindows()?.OpenSpeedUp(march) == true)
        {
            Hide();
        }
    }

    /// <summary>
    /// Takes the camera to one end of a march's route, and does so only while the HUD is in its
    /// world map state.
    /// </summary>
    private void ViewMarchPoint(int x, int y)
    {
        if (HudStateManager.Instance?.GetState() != HudState.WorldMap)
        {
            return;
        }

        // The old selection is dropped before the camera leaves for the new cell. Without a map
        // controller both calls are skipped, yet the activity close after them still runs.
        CoreWorldMapController.Instance?.GetCurrentSelection()?.Deselect();
        CoreWorldMapController.Instance?.ZoomToTile(x, y, true);
        ActivityManager.Close(true);
    }

    /// <summary>
    /// Null without a factory or without an entry for the march windows, so callers go through ?.
    /// and compare the answer with true.
    /// </summary>
    private static IMarchActionWindows? MarchWindows() => WindowFactory.Instance?.GetEntry<IMarchActionWindows>();

    /// <summary>
    /// Falls back to the key itself, so callers get a string even when the lookup returns null.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
