/*
 * Plays an alliance member who answers the leader's help requests through the HUD's help window,
 * with the real client and the local server both running. The constructor gives the leader two
 * running upgrades, empties the alliance's request list and then starts the client. Each test logs
 * the leader in as a second client, asks for help with AskHelp, opens the window with
 * OpenHelpWindow and clicks. AskHelp has to come before the window is opened, because opening
 * waits for at least one row. Results are compared between the server's helpers, the client's
 * requests, the rows on show and the reward currency.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, in its city as a member of the leader's alliance against the local server: the leader asks
/// help on a research and a farm, the HUD's help button opens the help window, one row is answered by its button and
/// help-all answers the other; the server's requests gain the client as helper, as the client's copies do.
/// </summary>
public sealed class AllianceHelpWindowByMouseTests : IDisposable
{
    private const long Leader = 1002;
    /// <summary>
    /// The leader's farm, named both when its upgrade is set up and when help is asked for it.
    /// </summary>
    private const long FarmUid = 6102;

    private readonly LoadingServer local = new("alliance-help");
    private readonly LoadingRig rig;

    public AllianceHelpWindowByMouseTests()
    {
        long now = local.Server.UnixNow;
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
        });
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(Leader)!, json =>
        {
            // An end one hour ahead of the server's time keeps the research running for the whole
            // test, so help can be asked for it; the farm is set up likewise.
            json["research"]![0]!["upgrade_ts"] = now + 3600;
            json["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == FarmUid)["upgrade_ts"] = now + 3600;
        });
        // Starts from no requests, so the row counts in the tests come from the leader's calls
        // alone.
        local.Server.World.Update(local.Server.World.FindAlliance(501)!, json => json["help_requests"] = new JsonArray());
        rig = local.Start();
        // AskHelp reads the client's alliance at once, so it has to be there before a test begins.
        rig.StepUntil(() => rig.GameSceneReached && Player.GetCurrentPlayer()?.NetworkAlliance != null, "the city with the alliance");
    }

    public void Dispose()
    {
        // The client is closed before the server it talks to.
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void AnAllysRequestsAreAnsweredByTheirRowAndByHelpAllAndBothSidesAgree()
    {
        using SecondClient leader = SecondClient.LogIn(local.Server, Leader);
        long research = AskHelp(leader, "/research/request_help?research_subtype=agriculture");
        AllianceAssistAlliesPanel page = OpenHelpWindow();

        // The second request arrives while the window is open and gains its row.
        long farm = AskHelp(leader, "/structure/request_help?structure_uid=" + FarmUid);
        rig.StepUntil(() => page.spawnedAssistObjects.Count == 2, "the pushed request's row");
        // The rows keep the order in which the requests were made: the research first, the pushed
        // farm second.
        Assert.Equal([research, farm], page.spawnedAssistObjects.Select(row => row.Assist!.Id));
        Assert.Equal(("Upgrade to LV. 3", 2), (page.spawnedAssistObjects[1].assistInfoText!.Text, page.assistAllCount));

        // Kept before any click, because the rows leave the page once answered while the helpers
        // of their requests are still to be checked.
        AllianceHelpRequest[] listed = [.. page.spawnedAssistObjects.Select(row => row.Assist!)];
        rig.Engine.Click(page.spawnedAssistObjects[0].assistButton!);
        rig.StepUntil(() => ServerHelpers(research).Count == 1, "the server's helper on the research");
        Assert.Equal([1001L], ServerHelpers(research));
        // The client's own copy of the request gains the helper too, and gains it once.
        Assert.Equal(1001, Assert.Single(listed[0].GetHelpers()).Player);
        // One request remains, so both the row count and the help-all count fall from 2 to 1.
        rig.StepUntil(() => page.spawnedAssistObjects.Count == 1 && page.assistAllCount == 1, "the answered row gone");

        // With one request left, help-all has just the farm to answer.
        rig.Engine.Click(page.assistAllButton!);
        rig.StepUntil(() => ServerHelpers(farm).Count == 1, "the server's helper on the farm");
        Assert.Equal(1001, Assert.Single(listed[1].GetHelpers()).Player);
        rig.StepUntil(() => page.spawnedAssistObjects.Count == 0, "the rows cleared");
        Assert.Equal(0, page.assistAllCount);
        // Helping pays currency1, and after two helps the client's balance must equal the
        // server's.
        Assert.Equal(local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1"), Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void TheAssistsBadgeOfTheInformationPageGoesOnceTheAllysRequestIsHelped()
    {
        using SecondClient leader = SecondClient.LogIn(local.Server, Leader);
        long research = AskHelp(leader, "/research/request_help?research_subtype=agriculture");
        AllianceAssistAlliesPanel page = OpenHelpWindow();
        rig.Engine.Click(page.spawnedAssistObjects[0].assistButton!);
        rig.StepUntil(() => ServerHelpers(research).Count == 1, "the server's helper on the research");
        rig.StepUntil(() => page.spawnedAssistObjects.Count == 0, "the answered row gone");
        // The window is closed by its own button, since the HUD's alliance button is the next
        // thing to be clicked.
        rig.Engine.Click(((ZorvikWindow)((AllianceAssistPanel)ActivityUtils.GetActivePanel()!).GetWindow()!).closeButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is null, "the help window closed");

        AllianceMouse.ClickHudAllianceButton(rig);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null }, "the member window");
        // Leaves time for the page to fill in its counts and badges before they are read.
        rig.StepFrames(90);
        AllianceInfoBottomRightButton assists = ((HasAlliancePanel)ActivityUtils.GetActivePanel()!).allianceInformationState!.PageInstance!.bottomRightButtonsPanel!.assistsButton!;

        Assert.Equal("0", assists.infoText!.Text);
        HUDNotification? badge = assists.SceneObject.GetComponentInChildren<AllianceInformationButtonAlertPanel>()!.internalPanel;
        // A badge that was never made and one that is hidden both pass; one that is visible fails,
        // and the message gives its text.
        Assert.False(badge is { SceneObject.ActiveInHierarchy: true }, $"the badge reads {badge?.text?.Text} beside a count of 0");
    }

    [Fact]
    public void AHelpTheServerRefusesHasItsRewardTakenBackAndItsRowLeaves()
    {
        using SecondClient leader = SecondClient.LogIn(local.Server, Leader);
        long research = AskHelp(leader, "/research/request_help?research_subtype=agriculture");
        AllianceAssistAlliesPanel page = OpenHelpWindow();
        // Read after the window opens and before the click, so it is the balance to which the
        // client must return.
        long before = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1");

        // The server has dropped the request meanwhile; the client still lists it.
        local.Server.World.Update(local.Server.World.FindAlliance(501)!, json => json["help_requests"] = new JsonArray());
        rig.Engine.Click(page.spawnedAssistObjects.Single().assistButton!);
        // The server is made anew for each test, so any answer on this path belongs to the click
        // above.
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/alliance/help"), "the refused help");

        // The refusal is checked first; without it the unchanged balance below would prove
        // nothing.
        Assert.NotEqual(0, local.Server.Answers.Last(a => a.Call.Path == "/alliance/help").ErrorCode);
        rig.StepUntil(() => Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1") == before, "the reward taken back");
        rig.StepUntil(() => page.spawnedAssistObjects.Count == 0, "the row gone");
        // The request was removed from the server's list, so no helper can be found under its id.
        Assert.Empty(ServerHelpers(research));
        // The server never paid, so its balance equals the client's balance from before the click.
        Assert.Equal(before, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1"));
    }

    /// <summary>
    /// Sends the leader's call, takes the new request's id from the reply and steps the client
    /// until that request has been pushed to it. On return both sides know the request, and the id
    /// can be used to look it up on either.
    /// </summary>
    private long AskHelp(SecondClient leader, string call)
    {
        JsonObject reply = leader.Call(call);
        Assert.Equal("success", (string?)reply["type"]);
        long id = (long)reply["data"]!["help_request_id"]!;
        rig.StepUntil(() => Player.GetCurrentPlayer()!.NetworkAlliance!.GetAllianceHelpById(id) != null, "the pushed request " + id);
        return id;
    }

    private AllianceAssistAlliesPanel OpenHelpWindow()
    {
        // The search includes inactive objects, because the button may still be hidden when it is
        // looked up.
        HudAllianceHelpButton button = BaseHud.Instance!.SceneObject.GetComponentInChildren<HudAllianceHelpButton>(true)!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(button.helpButton!) == null, "the HUD's help button clickable");
        rig.Engine.Click(button.helpButton!);
        // Being open is not enough: the page must exist, hold a row, and that row's button must be
        // clickable, since the tests click the first row next.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceAssistPanel { assistAlliesState.allianceAssistAlliesPanelInstance: { } made }
            && made.spawnedAssistObjects.Count > 0 && rig.Engine.WhyNotClickable(made.spawnedAssistObjects[0].assistButton!) == null, "the help window");
        rig.StepFrames(60);
        return ((AllianceAssistPanel)ActivityUtils.GetActivePanel()!).assistAlliesState!.allianceAssistAlliesPanelInstance!;
    }

    private AllianceHelpRequest? ClientRequest(long id) => Player.GetCurrentPlayer()!.NetworkAlliance!.GetAllianceHelpById(id);

    /// <summary>
    /// Lists the uids of the players who have helped a request. The list is empty when nobody has
    /// helped, and also when the request or the whole list is missing, so an empty result does not
    /// show that the request exists. After the client helps the research, the result is [1001].
    /// </summary>
    private List<long> ServerHelpers(long id) =>
        [.. (local.Server.World.FindAlliance(501)!.Copy()["help_requests"] as JsonArray ?? []).OfType<JsonObject>().Where(r => (long)r["id"]! == id)
            .SelectMany(r => r["helpers"]!.AsArray()).Select(h => (long)h!["player"]!)];
}
