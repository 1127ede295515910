using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --sidebar-rows KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server; once the city is shown, the HUD's sidebar opens the rows of the tab KIND names ("base" for the operations in
/// the city, "field" for those in the field, "march" for those in the field with a gather march of the player's on its
/// way), and the screen is written to FILE a moment later; "collect" opens no tab and shows the city with trained troops
/// waiting for collection at the barracks.
/// </summary>
public static class SidebarRowsProgram
{
    public const string Option = "--sidebar-rows";

    private const float ShotAfterSeconds = 2f;

    private static bool opened;

    public static int Run(string[] args) =>
        EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000, args.Length < 2 ? null : args[1] switch
        {
            "march" => SeedMarch,
            "collect" => SeedCollection,
            _ => null,
        });

    private static void SeedMarch(LocalGameServer server) =>
        SeededMarches.Add(server, 1001, 1, MarchIntent.Gather, MarchStage.Marching, (100, 100), (104, 98), since: 30, left: 600);

    private static void SeedCollection(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
    {
        JsonObject queue = state["cities"]![0]!["production_queues"]!.AsArray().OfType<JsonObject>().First(q => (string?)q["subtype"] == "unit1");
        queue["collectable_units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 10, ["owner"] = 1001 });
    });

    private static bool TryShow(string kind)
    {
        if (kind == "collect")
        {
            return EditGridProgram.CityShown();
        }

        if (!EditGridProgram.CityShown() || BaseHud.Instance?.SceneObject.GetComponentInChildren<HudLeftSidebar>() is not { } sidebar)
        {
            return false;
        }

        if (!opened && sidebar.GetButtonOfType(kind != "base" ? HudSidebarButtonType.World : HudSidebarButtonType.BaseOperations) is { button: { } tab })
        {
            opened = true;
            tab.Press();
        }

        return opened;
    }
}
