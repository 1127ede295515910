using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Alliance.Rallies.Start;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --rally-start window FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, the first player an officer who may call rallies with an alliance hall at home; once the city is shown the
/// create-rally window opens against the skarn lair beside home, and the screen is written to FILE a moment later.
/// Kind "city": against another player's city instead, its owner's portrait framed, with a rally set of the player's
/// first carrier saved and put on the rally by the loadout slot.
/// </summary>
public static class RallyStartProgram
{
    public const string Option = "--rally-start";

    private static bool opened;

    public const string CityKind = "city";

    private static bool loaded;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, 2f, 6000, Seed);

    private static void Seed(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
    {
        json["alliance"] = 502;
        json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "officer", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "rally"}]}""");
        json["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6101, ["level"] = 1, ["x"] = -7, ["y"] = 4 });
    });

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || Player.GetCurrentPlayer() is not { NetworkAlliance: not null } player)
        {
            return false;
        }

        if (kind != CityKind)
        {
            opened = opened || RallyUIUtils.ShowRallyWindow(new Location("location", "skarn_lair") { X = 96, Y = 126 });
            return opened;
        }

        if (!opened)
        {
            SaveFirstCarrier(player);
            var owner = new Player(new PlayerMold()) { UniqueId = 1002, Name = "Second", PlayerIcon = 3 };
            opened = RallyUIUtils.ShowRallyWindow(new RealmCity(new Client.Data.Model.Cities.City("city", Client.Data.Model.Cities.City.HomeSubtype) { X = 104, Y = 118, Owner = owner }, owner));
            return false;
        }

        if (!loaded && ActivityUtils.GetActivePanel() is RallyPanel { content.rallyLoadoutPanel.loadoutContainer.loadoutButtons: [{ button.Button: { } slot }, ..] })
        {
            slot.OnClick.Invoke();
            loaded = true;
        }

        return loaded;
    }

    private static void SaveFirstCarrier(Player player)
    {
        if (player.GetMarchCarriers() is [{ } carrier, ..])
        {
            LoadoutManager.Instance.LoadLoadouts();
            LoadoutManager.Instance.AddLoadout(player, new RallyLoadout { Name = "Lead", MarchCarriers = [new LoadoutMarchCarrier { Id = carrier.Id, Subtype = carrier.Subtype }] });
        }
    }
}
