using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --march-extras KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, the world map opened and a gather's troop page from home with 50 troops chosen, then: the formation bar
/// after saving one formation ("formations"), or the slot popup over it ("slots"), or the naming popup of the first
/// slot with its formation head ("naming"); or, in the second player's alliance,
/// the trade page for the second player's city with food and metal chosen ("trade"); or the speed window of a march
/// on its way, one 50% item held ("speed"); or the capacity boost popup over the troop page, the 25% item toggled ("capacity");
/// or the scout page for the second player's city ("scout"); or the speed window of the second player's rally on its
/// way, one 50% rally item held ("ally-rally").
/// </summary>
public static class MarchExtrasProgram
{
    public const string Option = "--march-extras";

    private static int step;
    private static double shownAt;

    private const long TravellingMarch = 43;
    private const long AllyRally = 9;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, 1.5f, 9000, server => Seed(server, args.Length > 1 ? args[1] : string.Empty));

    // The trade page needs an ally: the first player joins the second's alliance. The speed window needs a march on its way.
    private static void Seed(Zorvikar.LocalServer.LocalGameServer server, string kind)
    {
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["alliance"] = 501);
        if (kind == "speed")
        {
            SeededMarches.Add(server, 1001, TravellingMarch, MarchIntent.Contest, MarchStage.Marching, (100, 120), (100, 130), 2160, 1440);
            server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
                json["items"]!.AsArray().Add(new System.Text.Json.Nodes.JsonObject { ["subtype"] = "march_50_percent_boost", ["quantity"] = 1, ["level"] = 0 }));
        }

        if (kind == "ally-rally")
        {
            SeededMarches.Add(server, 1002, AllyRally, MarchIntent.Rally, MarchStage.Marching, (104, 116), (104, 134), 2160, 1440);
            server.World.Update(server.World.FindOrMakePlayer(1002)!, json => json["marches"]!.AsArray().OfType<System.Text.Json.Nodes.JsonObject>().Single()["alliance"] = 501);
            server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
                json["items"]!.AsArray().Add(new System.Text.Json.Nodes.JsonObject { ["subtype"] = "rally_50_percent_boost", ["quantity"] = 1, ["level"] = 0 }));
        }
    }

    private static T? CurrentContent<T>()
        where T : Zorvikar.Client.Ui.Framework.ZorvikContentPanel =>
        (Zorvikar.Client.Ui.Framework.ActivityManager.GetCurrentActivity()?.GetCurrentPanel() as Zorvikar.Client.Ui.Framework.ContentWindow)?.GetContentPanel() as T;

    private static bool TryShow(string kind)
    {
        if (WorldScreenOpening.QuietMenu() is not { } menu || WorldScreenOpening.Advance(menu, ref step, ref shownAt))
        {
            return false;
        }

        switch (step)
        {
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0 && kind == "trade":
                MarchUIUtils.OpenMarchWindow(MarchIntent.Delivery, Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetRealmUid(), 140, 160);
                step = 10;
                return false;
            case 10 when MarchPanel.Instance?.GetMarchPanelState() is MarchTradeState { header: not null } trade:
                trade.ResourceComponents[0].slider!.Value = 1001f;
                trade.ResourceComponents[1].slider!.Value = 400f;
                step = 11;
                return true;
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0 && kind == "scout":
                MarchUIUtils.OpenMarchWindow(MarchIntent.AttackScout, Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetRealmUid(), 140, 160);
                step = 15;
                return false;
            case 15 when MarchPanel.Instance?.GetMarchPanelState() is MarchScoutState { scoutInformation: not null }:
                return true;
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0 && kind == "ally-rally":
                return Zorvikar.Client.Data.Rules.SharedPlayerUtils.GetPlayerController()?.GetRallyCache()?.GetRallies()?
                    .Select(rally => rally.GetMarch()).FirstOrDefault(march => march?.Id == AllyRally) is { } rallyMarch
                    && MarchBoostSpeedWindows.Open(rallyMarch) && (step = 16) > 0;
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0 && kind == "speed":
                return Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetMarches().FirstOrDefault(m => m.Id == TravellingMarch) is { } march
                    && MarchBoostSpeedWindows.Open(march) && (step = 12) > 0;
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0:
                MarchUIUtils.OpenMarchWindow(MarchIntent.Gather, Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetRealmUid(), 110, 126);
                step = 3;
                return false;
            case 3 when MarchPanel.Instance?.GetMarchPanelState() is MarchTroopPanelState page && page.GetMarchTroopComponents() is { Count: > 0 } rows:
                rows[0].slider!.Value = 50f;
                step = 4;
                return false;
            case 4 when kind == "capacity" && MarchPanel.Instance?.GetMarchPanelState() is MarchTroopPanelState page:
                page.TroopPanelContainer!.capacityContainer!.boostButton!.OnClick.Invoke();
                step = 13;
                return false;
            case 13 when CurrentContent<MarchBoostPanel>() is { itemComponents.Count: 2 } boost:
                boost.itemComponents[0].toggle!.IsOn = true;
                step = 14;
                return true;
            case 4 when MarchPanel.Instance?.GetMarchPanelState() is MarchTroopPanelState page:
                page.TroopPanelContainer!.loadoutPanel!.OnLoadoutSelected(new MarchLoadoutButtonModel(0));
                step = 5;
                return false;
            case 5 when kind == "naming" && CurrentContent<MarchLoadoutSaveNamePopUpPanel>() is { formationHeader.marchCapacityLabel: not null }:
                return true;
            case 5 when CurrentContent<MarchLoadoutSaveNamePopUpPanel>() is { } naming:
                naming.nameInput!.Text = "Gatherers";
                naming.SaveLoadout();
                step = 6;
                return false;
            case 6 when CurrentContent<MarchLoadoutSaveNamePopUpPanel>() == null && MarchPanel.Instance?.GetMarchPanelState() is MarchTroopPanelState page:
                if (kind == "slots")
                {
                    page.TroopPanelContainer!.loadoutPanel!.SaveMarchLoadout();
                }

                step = 7;
                return true;
            default:
                return false;
        }
    }
}
