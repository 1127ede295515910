using System.Text.Json.Nodes;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --world-windows KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, the world map opened by the HUD's button, and then, by KIND, the world view round home alone ("home"), the search window with the iron mines found
/// ("search"), the bookmark window over three bookmarks ("bookmarks"), the region map zoomed out with a search beacon ("regions"), as it opens ("regions-opening"), a brakka the finder found ("brakka-found") and then selected ("brakka"), the territory seasons window its season button opens ("seasons"), or the troops of the player's own march gathering
/// at the iron mine beside home ("march-troops"); and, as a member of the data set's alliance, the search's iron mine
/// ("ally-search") or comms tower ("ally-rescue") with its ring and card beside the docked search, or the tower picked with
/// the search closed ("ally-tower"), or the mine picked with the camera close in ("ally-mine"), or the alliance's headquarters
/// with its label ("ally-hq").
/// </summary>
public static class WorldWindowsProgram
{
    public const string Option = "--world-windows";

    private const long FirstPlayer = 1001;

    // The window animates in and the camera comes to rest well within two seconds.
    private const float ShotAfterSeconds = 2f;

    private static int step;
    private static double shownAt;

    private const long OwnMarch = 41;

    // The kinds played by a member of the data set's alliance, whose own outpost is named with the alliance's tag.
    private const string AllyKinds = "ally-";

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 9000, server => Seed(server, args.Length > 1 ? args[1] : string.Empty));

    // The search needs the radar tower in the home city; the data set's home has none.
    private static void Seed(LocalGameServer server, string kind)
    {
        if (kind.StartsWith(AllyKinds, StringComparison.Ordinal))
        {
            ScreenLint.ScreenLintTests.JoinAlliance(server);
        }

        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state => state["cities"]![0]!["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "radar_tower", ["uid"] = 6099, ["level"] = 1, ["x"] = 8, ["y"] = 8 }));
        if (kind == "march-troops")
        {
            SeededMarches.Add(server, FirstPlayer, OwnMarch, Zorvikar.Client.Data.Model.Marches.MarchIntent.Gather, Zorvikar.Client.Data.Model.Marches.MarchStage.Interacting,
                (100, 120), (110, 126), 60, 3600);
        }
    }

    private static bool TryShow(string kind)
    {
        if (WorldScreenOpening.QuietMenu() is not { } menu || WorldScreenOpening.Advance(menu, ref step, ref shownAt))
        {
            return false;
        }

        switch (step)
        {
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0 && kind == AllyKinds + "tower":
                // Picked as a tap on it picks it.
                Zorvikar.Client.Features.WorldMap.Actions.WorldMapSelectionController.Instance!.Selection.SelectTile(new RealmVector(170, 176), null, false);
                return true;
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0 && kind == AllyKinds + "mine":
                // Close in over the mine beside home, then picked as a tap on it picks it.
                CoreWorldMapController.Instance!.ZoomToTile(110, 126, false);
                ((Zorvikar.Client.Ui.Hud.Camera.ZorvikCameraController)CoreWorldMapController.Instance.GetCameraController()!).SetCameraZoom(0f, false);
                shownAt = Zorvikar.Engine.Time.UnscaledTime;
                step = 9;
                return false;
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0 && kind == AllyKinds + "hq":
                // Over the alliance's headquarters, its label with the alliance's tag, name and emblem.
                CoreWorldMapController.Instance!.ZoomToTile(40, 40, false);
                shownAt = Zorvikar.Engine.Time.UnscaledTime;
                step = 10;
                return false;
            case 10 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 3.0:
                return true;
            case 9 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 1.0:
                Zorvikar.Client.Features.WorldMap.Actions.WorldMapSelectionController.Instance!.SelectTile(110, 126);
                return true;
            case 3 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 1.0 && kind == AllyKinds + "rescue" && Search() is { IsReady: true } search && search.GetNodeElement("rescue") is { } rescue:
                search.SetSelection(rescue);
                search.OnSearchClick();
                step = 4;
                return false;
            case 2 when kind == "home":
                // The world view round home alone, once its decorations had time to come in.
                return Zorvikar.Engine.Time.UnscaledTime - shownAt > 6.0;
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0 && kind is "regions" or "seasons" or "regions-opening":
                menu.regionsButton?.OnClick();
                shownAt = Zorvikar.Engine.Time.UnscaledTime;
                step = 6;
                return false;
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0 && kind is "brakka" or "brakka-found"
                && Zorvikar.Client.Features.WorldMap.Brakka.BrakkaIdleSystem.Instance?.GetBrakkas() is { Count: 2 }:
                menu.brakkaFinderButton?.OnClick();
                shownAt = Zorvikar.Engine.Time.UnscaledTime;
                step = 8;
                return false;
            case 8 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 1.5 && kind == "brakka-found":
                return true;
            case 8 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 1.5:
                // Picked as a tap on it picks it.
                var brakka = Zorvikar.Client.Features.WorldMap.Brakka.BrakkaIdleSystem.Instance!.GetBrakkas()[0];
                Zorvikar.Client.Features.WorldMap.Actions.WorldMapSelectionController.Instance!.Selection.SelectTile(
                    Zorvikar.Client.Features.WorldMap.Actions.WorldMapSelectionController.GetTile(brakka.Transform.Position) is { } cell ? new RealmVector(cell.x, cell.y) : null, brakka, false);
                return true;
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0 && kind == "march-troops"
                && Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()?.GetMarch(OwnMarch) is { } march
                && WindowFactory.Instance?.GetMarchTroopInfoPanel() is { } troops:
                (troops.contentPanel as Zorvikar.Client.Features.WorldMap.Troops.MarchTroopInfoPanel)?.Init(march);
                ActivityManager.Show(troops.window, PanelType.Popup, true);
                return true;
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0 && kind == "bookmarks":
                LeaveBookmarks();
                menu.bookmarkButton?.OnClick();
                step = 5;
                return false;
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0:
                menu.scanButton?.OnClick();
                shownAt = Zorvikar.Engine.Time.UnscaledTime;
                step = 3;
                return false;
            case 3 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 1.0 && Search() is { IsReady: true } search && search.GetNodeElement("metal") is { } metal:
                search.SetSelection(metal);
                search.OnSearchClick();
                step = 4;
                return false;
            case 4:
                return Search() is { IsSearching: false, SearchResults.Count: > 0 };
            case 6 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 1.0 && kind == "seasons"
                && WindowFactory.Instance?.GetRegionMapPanel()?.GetContentPanel() is RegionMapPanel { territoryButton: { } seasons }:
                seasons.OnClick.Invoke();
                step = 7;
                return false;
            case 7:
                return WindowFactory.Instance?.GetTerritorySeasonsMainPanel()?.GetContentPanel() is Zorvikar.Client.Features.WorldMap.Windows.TerritorySeasonsMainPanel { LeftPanel: not null };
            case 6 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 1.0 && kind == "regions-opening":
                return true;
            case 6 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 1.0
                && WindowFactory.Instance?.GetRegionMapPanel()?.GetContentPanel() is RegionMapPanel { grid: { } map } regions:
                // Zoomed out to the whole realm, with a search beacon typed in.
                map.ScaleMapToZoom(-1f);
                regions.xCoordinate?.SetText("260");
                regions.yCoordinate?.SetText("240");
                return true;
            case 5:
                return WindowFactory.Instance?.GetBookmarkWindow()?.GetContentPanel() is BookmarkPanel { BookmarkComponents.Count: > 0 };
            default:
                return false;
        }
    }

    // Bookmarks an earlier run left: the file is read on its first need, which comes with the window.
    private static void LeaveBookmarks()
    {
        string path = Zorvikar.Client.Core.GameClient.GetManager()!.GetBookmarkManager().GetBookmarksPath()!;
        File.WriteAllText(path, "{\"bookmarks\":[{\"player\":" + FirstPlayer + ",\"entries\":[{\"x\":150,\"y\":170,\"name\":\"Ridge\"},"
            + "{\"x\":96,\"y\":126},{\"x\":110,\"y\":126,\"name\":\"Iron Mine - Lv. 1\"}]}]}");
    }

    private static SearchPanel? Search() => WindowFactory.Instance?.GetSearchWindow()?.contentPanel as SearchPanel;
}
