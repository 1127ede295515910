using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --rally-start window FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, the first player an officer who may call rallies with an alliance hall at home; once the city is shown the
/// create-rally window opens against the skarn lair beside home, and the screen is written to FILE a moment later.
/// </summary>
public static class RallyStartProgram
{
    public const string Option = "--rally-start";

    private static bool opened;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, _ => TryShow(), 2f, 6000, Seed);

    private static void Seed(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
    {
        json["alliance"] = 502;
        json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "officer", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "rally"}]}""");
        json["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6101, ["level"] = 1, ["x"] = -7, ["y"] = 4 });
    });

    private static bool TryShow()
    {
        if (!EditGridProgram.CityShown() || Player.GetCurrentPlayer() is not { NetworkAlliance: not null })
        {
            return false;
        }

        if (!opened)
        {
            opened = RallyUIUtils.ShowRallyWindow(new Location("location", "skarn_lair") { X = 96, Y = 126 });
        }

        return opened;
    }
}
