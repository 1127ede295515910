using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>
/// The way from a cell of another realm's region view to the move of the home city there: the cells that offer it,
/// and the window a press opens (the relocation window for the cell, or the reasons that hold a relocation back).
/// </summary>
public static class RealmRelocation
{
    /// <summary>
    /// Whether a cell of the realm offers the move: a realm the player is not in, with the cell's grid cached, nothing
    /// standing on the cell, and ground a city may stand on.
    /// </summary>
    public static bool CanOfferAt(long realmUid, RealmVector cell)
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetRealmUid() == realmUid || SharedWorldMapUtils.GetRealmCache(realmUid) is not { } cache
            || cache.GetGridDataFromTile(cell.x, cell.y) == null)
        {
            return false;
        }

        TileBlocking blocking = cache.GetWorldMap()?.GetTileBlocking(cell.x, cell.y) ?? TileBlocking.Unblocked;
        return blocking is not (TileBlocking.Blocked or TileBlocking.LocationOnly or TileBlocking.Unbuildable)
            && SharedWorldMapUtils.IsEmptyTile(cache, cell.x, cell.y) && SharedWorldMapUtils.GetTerritoryNodeAt(cache, cell.x, cell.y) == null;
    }

    /// <summary>What holds the player back from relocating at all: a rally running, or leading an alliance.</summary>
    public static bool IsHeldBack(Player player) =>
        player.HasRallyInProgress() || (player.HasAlliance() && player.AllianceRank?.Subtype == AllianceRank.GetLeaderRankSubtype());

    /// <summary>
    /// Opens the relocation window for the cell as a popup, or the window that says why the player cannot relocate;
    /// the window shown, none without a player or a window factory.
    /// </summary>
    public static ZorvikWindow? Open(string? realmSubtype, long realmUid, RealmVector cell)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return null;
        }

        ZorvikWindow? window;
        if (IsHeldBack(player))
        {
            window = UnableToRelocateWindow.Window();
            window?.GetContentPanel<UnableToRelocateWindow>()?.Init();
        }
        else
        {
            window = RealmRelocatePanel.Window();
            window?.GetContentPanel<RealmRelocatePanel>()?.Init(realmSubtype, realmUid, cell);
        }

        if (window != null)
        {
            ActivityManager.Show(window, PanelType.Popup, true);
        }

        return window;
    }

    /// <summary>
    /// A realm window's wide popup, made once with its content (a popup, so that the HUD round the screen's edges leaves
    /// it uncovered); none without a window factory.
    /// </summary>
    internal static ZorvikWindow? Popup<T>(string contentKey, Zorvikar.Engine.Blueprints.Blueprint<T> blueprint)
        where T : ZorvikContentPanel
    {
        if (WindowFactory.Instance is not { } windows)
        {
            return null;
        }

        T content = windows.GetObject<T>(windows.GetContentBlueprint(contentKey) ?? blueprint, true);
        return windows.CreateZorvikWindow<T, ZorvikWindow>(content, windows.widePopupWindowBlueprint);
    }
}
