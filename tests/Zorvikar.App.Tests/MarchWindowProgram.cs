using System.Text.Json.Nodes;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --march-window KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server with an outpost beside the first home, the world map opened, and the march window for a gather on the
/// iron mine: its origin page ("origin"), or its troop page from home with 50 troops chosen ("troops"), with two
/// carriers on the stage ("carriers"), the same with the first buff badge's tooltip open ("buffs"), with the second slot's pick list open ("picklist") or its filter popup over it ("filters"), the details of the row's unit its tile opens ("unit-details"), the troop presets' drop-up open ("presets"); or the recall window of a
/// march on its way ("recall").
/// </summary>
public static class MarchWindowProgram
{
    public const string Option = "--march-window";

    private const long FirstPlayer = 1001;

    private static int step;
    private static double shownAt;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, 1.5f, 9000, args.Length > 1 && args[1] == "recall" ? AddTravellingMarch : AddOutpost);

    private const long TravellingMarch = 43;

    // A march six tenths of the way to a cell north of home, for its recall window.
    private static void AddTravellingMarch(LocalGameServer server) =>
        SeededMarches.Add(server, FirstPlayer, TravellingMarch, MarchIntent.Contest, MarchStage.Marching, (100, 120), (100, 130), 2160, 1440);

    /// <summary>An outpost nearer the iron mine than home, with 40 infantry, so the window asks where a march leaves from.</summary>
    internal static void AddOutpost(LocalGameServer server) =>
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state => state["cities"]!.AsArray().Add(new JsonObject
        {
            ["subtype"] = "outpost", ["uid"] = 5002, ["tag"] = 2, ["x"] = 104, ["y"] = 124, ["width"] = 9, ["height"] = 9,
            ["structures"] = new JsonArray(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6101, ["level"] = 1, ["x"] = 0, ["y"] = 0, ["upgrade_ts"] = 0 }),
            ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 40, ["owner"] = FirstPlayer }),
        }));

    // The pick list of the lead slot, or a pellan leading a second carrier on the stage.
    private static bool ShowCarriers(MarchTroopPanelState page, string kind)
    {
        if (kind is "picklist" or "filters")
        {
            page.ShowCarrierSelection(1);
            if (kind == "filters")
            {
                ((MarchCarrierSelectPanel)Zorvikar.Client.Ui.Framework.WindowFactory.Instance!.GetMarchCarrierSelectWindow()!.Value.contentPanel!).filterContainer!.filterButton!.OnClick.Invoke();
            }

            return true;
        }

        var carriers = Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetMarchCarriers();
        CarrierSlotUtils.AssignCarrierSlot(page.CarrierSlots, 0, carriers.Find(carrier => carrier.Subtype == "pellan_halvern"));
        CarrierSlotUtils.AssignCarrierSlot(page.CarrierSlots, 1, carriers.Find(carrier => carrier.Subtype == "pellan_frostmane"));
        CarrierSlotUtils.AssignMarchCarriers(page.CarrierSlots, page.StagingMarch!);
        page.CarrierContainer!.UpdateCarrierUI();
        if (kind == "buffs")
        {
            // The pointer of a screen run is the desktop's: the tooltip a hover opens is opened by its trigger.
            page.CarrierContainer.buffsContainer!.buffElements![0].SceneObject.GetComponent<Zorvikar.Client.Ui.Framework.MouseOverTrigger>()!.Interaction();
        }

        return true;
    }

    private static bool TryShow(string kind)
    {
        if (WorldScreenOpening.QuietMenu() is not { } menu || WorldScreenOpening.Advance(menu, ref step, ref shownAt))
        {
            return false;
        }

        switch (step)
        {
            case 2 when kind == "recall" && Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0:
                return MarchRecallWindows.Open(Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetMarches().Single(march => march.Id == TravellingMarch));
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0:
                MarchUIUtils.OpenMarchWindow(MarchIntent.Gather, Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetRealmUid(), 110, 126);
                shownAt = Zorvikar.Engine.Time.UnscaledTime;
                step = 3;
                return false;
            case 3 when MarchPanel.Instance?.GetMarchPanelState() is MarchSetOriginState { Components.Count: > 0 } origin:
                if (kind == "origin")
                {
                    return true;
                }

                origin.Components[0].button!.OnClick.Invoke();
                origin.nextButton!.OnClick.Invoke();
                step = 4;
                return false;
            case 4 when MarchPanel.Instance?.GetMarchPanelState() is MarchTroopPanelState page && page.GetMarchTroopComponents() is { Count: > 0 } rows:
                rows[0].slider!.Value = 50f;
                if (kind == "unit-details")
                {
                    rows[0].unitComponent!.button!.OnClick.Invoke();
                    return true;
                }

                if (kind == "presets")
                {
                    page.GetMarchConfirmSharedButtonContainer()!.marchTypeDropUp!.toggle!.isOn = true;
                    return true;
                }

                return kind == "troops" || ShowCarriers(page, kind);
            default:
                return false;
        }
    }
}
