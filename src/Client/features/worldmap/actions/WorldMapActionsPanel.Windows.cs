/*
 * Opens the windows behind three kinds of ring action: a rally, a city owner's profile and the
 * alliance territory. Each opener starts from the tile and realm stored by the base panel's
 * selection methods and looks up again what stands there now, so a missing tile, cache or owner
 * ends the action without a window. Rally attempts hand their result to GiveWayIf, which hides the
 * ring only when a window opened; a refused one gets a tool tip on the rally button and the ring
 * stays.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Presentation.Descriptions;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.Actions;

// The ring's actions that open a window other than the march window: a rally, a profile, the alliance's territory.
public sealed partial class WorldMapActionsPanel
{
    public const string NothingToRallyError = "City & location have disappeared";
    public const string OtherAlliancesHeadquartersFormat = "Player lacks alliance [subtype={0}]";
    public const string UnhandledNodeFormat = "Unhandled node type [subtype={0}]";

    // A gathering march is rallied on without counting: the rally fights the march, not the location.
    private void OpenRallyWindow()
    {
        if (selectedTile is not { } tile || SharedWorldMapUtils.GetRealmCache(realmUid) is not { } cache)
        {
            return;
        }

        RealmCity? city = SharedDestinationUtils.GetDestinationCity(cache, tile.x, tile.y);
        var location = SharedDestinationUtils.GetDestinationLocation(cache, tile.x, tile.y);
        // The city is tried first, so a cell that yields both a city and a location is rallied on
        // as a city. Only CanSendRally is asked here; the rally count and limit matter for
        // locations alone.
        if (city != null)
        {
            if (RallyUtils.CanSendRally())
            {
                GiveWayIf(RallyUIUtils.ShowRallyWindow(city));
            }
            else
            {
                ShowRallyToolTip(city);
            }

            return;
        }

        if (location != null)
        {
            // A tapped tile can lead here too: SetTileSelection stores the player's own march when
            // it is interacting on that tile.
            if (selectedMarch is { } march)
            {
                GiveWayIf(RallyUIUtils.ShowRallyWindow(march, location));
            }
            else if (RallyUtils.CanSendRally() && !SharedRallyUtils.IsRallyInProgress()
                     && RallyUtils.GetRallyCountCached() < RallyUtils.GetRallyLimit(Player.GetCurrentPlayer()))
            {
                // The count must be strictly below the limit: with a limit of 2, one rally passes
                // and two bring the tool tip.
                GiveWayIf(RallyUIUtils.ShowRallyWindow(location));
            }
            else
            {
                ShowRallyToolTip(null);
            }

            return;
        }

        if (SharedWorldMapUtils.GetTerritoryNodeAt(cache, tile.x, tile.y) is { } node)
        {
            GiveWayIf(RallyUIUtils.ShowRallyWindow(node));
            return;
        }

        LogUtils.LogError(NothingToRallyError);
    }

    /// <summary>
    /// The tip hangs on the rally button, so nothing is shown when that button is not in use or no
    /// text key comes back. A null city asks for the text without a city or owner.
    /// </summary>
    private void ShowRallyToolTip(RealmCity? city)
    {
        if (GetButton(WorldTileActionType.Rally) is { } rally
            && WorldMapLocalization.GetRallyToolTipText(city?.city, city?.player as Player, true) is { } key)
        {
            SpawnToolTip(rally.Transform, key);
        }
    }

    // The own city opens the player's own profile; anyone else's, the popup that looks its owner up.
    private void OpenProfile()
    {
        if (selectedTile is not { } tile || SharedWorldMapUtils.GetRealmCache(realmUid)?.GetGridDataFromTile(tile.x, tile.y) is not { } grid
            || grid.GetRealmCityAt(tile.x, tile.y) is not { player: { } owner } || WindowFactory.Instance is not { } windows)
        {
            return;
        }

        long uid = owner.GetUniqueId();
        // Without a current player the comparison with null is false, and the city is treated as
        // someone else's.
        if (uid == Player.GetCurrentPlayer()?.GetUniqueId())
        {
            if (windows.GetOwnPlayerProfilePanel() is { } own)
            {
                (own.GetContentPanel() as IOwnProfileContent)?.OpenLastState();
                ActivityManager.Show(own, PanelType.Window, true);
                Hide();
            }

            // Returns even when the own profile panel is missing, so the player's own city never
            // falls through to the popup.
            return;
        }

        if (windows.GetPlayerProfilePopupPanel() is { } popup)
        {
            (popup.GetContentPanel() as PlayerProfilePopupPanel)?.ShowPanelLoad(uid);
            ActivityManager.Show(popup, PanelType.Popup, true);
            Hide();
        }
    }

    private void OpenTerritoryNodeWindow()
    {
        if (Player.GetCurrentPlayer() is not { } player || selectedTile is not { } tile
            || SharedWorldMapUtils.GetTerritoryNodeAt(realmUid, tile.x, tile.y) is not { } node)
        {
            return;
        }

        string? subtype = node.Subtype;
        if (subtype != AllianceHQUtils.GetHQNodeSubtype())
        {
            LogUtils.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, UnhandledNodeFormat, subtype));
            return;
        }

        var alliance = player.HasAlliance() ? player.NetworkAlliance : null;
        if (!AllianceHQUtils.IsAllianceHQNode(alliance, node) || WindowFactory.Instance is not { } windows || windows.GetAllianceTerritoryPanel() is null)
        {
            // The same message is logged when the window factory or its territory panel is
            // missing.
            LogUtils.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, OtherAlliancesHeadquartersFormat, subtype));
            return;
        }

        windows.GetEntry<IAllianceTerritoryWindow>()?.Open(alliance);
        Hide();
    }

    private void GiveWayIf(bool opened)
    {
        if (opened)
        {
            Hide();
        }
    }
}
