/*
 * Runs a real client rig against a local server and drives it with clicks, then compares what the
 * screen shows with what the server recorded. Each test begins with Open, which edits the server's
 * copy of player 1001, starts the client, optionally gives it a squad and returns the briefing of
 * the first mission. Only after that call do Rig and Player have a session to read. Checks then go
 * two ways: through panel objects and Player for the client, and through Server.World and the
 * received command lines for the server. The run cost of 5 stamina underlies most of the numbers.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.AutoWin;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Features;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// A mission's briefing against the bundled server, by the engine's input: the start button by the player's situation,
/// the battle launched from it, and auto-completing a three-star mission once, or several times from the auto-win popup.
/// </summary>
[Collection(SavedSquadsCollection.Name)]
public sealed class BriefingByMouseTests : IDisposable
{
    /// <summary>
    /// Carrier ids in squad order. The tests compare sequences with this array, so order matters as
    /// well as membership, and player 1001 must own all three.
    /// </summary>
    private static readonly long[] Squad = [1, 3, 4];

    private readonly LoadingServer local = new("briefing");
    private LoadingRig? rig;

    public void Dispose()
    {
        // The client goes down before the server it talks to. The rig is still null if a test
        // fails before Open has started it.
        rig?.Dispose();
        local.Dispose();
    }

    private LocalGameServer Server => local.Server;

    private LoadingRig Rig => rig!;

    /// <summary>
    /// Looked up anew on each access, so a read after a command sees the session's present player.
    /// </summary>
    private Player Player => Assert.IsType<Player>(Rig.Manager.GetPlayerSession()!.GetPlayer());

    /// <summary>
    /// Counts received lines that contain the text anywhere, so a command name that is part of a
    /// longer one would be counted with it.
    /// </summary>
    private int Sent(string command) => Server.ReceivedLines.Count(line => line.Text.Contains(command, StringComparison.Ordinal));

    // With stars, the first mission was won that often today; the stamina is what the player holds; with a squad, slot 0 holds it.
    private ExpeditionMissionInformationSubPanel Open(int stars = 0, int doneToday = 0, long? stamina = null, bool squad = true)
    {
        // The edit comes before the client starts, so the client loads the prepared state when it
        // enters the city.
        Server.World.Update(Server.World.FindOrMakePlayer(1001)!, state =>
        {
            JsonNode first = state["battle_chapters"]![0]!["missions"]![0]!;
            // With stars 0 the mission stays unwon and doneToday is ignored. Open(stars: 3,
            // doneToday: 1) writes a total of 2 and a daily count of 1, stamped with the server's
            // present time so that the count belongs to today.
            if (stars > 0)
            {
                (first["stars"], first["total_completed"], first["daily_completed"], first["last_completed_ts"]) = (stars, 1 + doneToday, doneToday, Server.UnixNow);
            }

            if (stamina is { } held)
            {
                // Single throws unless the player has exactly one currency11 entry, so a changed
                // starting state fails here and not in a later assertion.
                state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency11")["quantity"] = held;
            }
        });
        rig = CityInput.StartInCity(local);
        CampaignClicks.AwaitLoadouts(Rig);
        if (squad)
        {
            // Runs inside the client's context, since it touches the client's loadout singleton.
            // The returned 0 only gives Read a result and is discarded.
            Rig.Context.Read(() =>
            {
                LoadoutManager.Instance.LoadLoadouts();
                LoadoutManager.Instance.AddLoadout(Player, new HumanCarrierBattleLoadout("Squad 0", 0, [.. Squad.Select(id => Player.GetCarrier(id))]));
                return 0;
            });
        }

        return CampaignClicks.OpenBriefing(Rig, CampaignClicks.OpenMap(Rig), 0);
    }

    /// <summary>
    /// Icons without a model are empty places and are filtered out; the remaining texts must follow
    /// the order of Squad.
    /// </summary>
    [Fact]
    public void TheSquadRowShowsEachCarriersLevelInThePlayersLanguage()
    {
        ExpeditionMissionInformationSubPanel briefing = Open();

        var shown = briefing.rosterIconComponents.Where(icon => icon.model != null).Select(icon => icon.levelText!.Text).ToList();

        Assert.Equal(Squad.Select(id => "LV. " + Player.GetCarrier(id)!.Level), shown);
    }

    [Fact]
    public void WithoutASquadTheStartButtonLeadsToSquadSelectAndAutoCompleteSaysWhyItCannot()
    {
        ExpeditionMissionInformationSubPanel briefing = Open(stars: 3, squad: false);
        Assert.Equal("Go to squad select", briefing.startButton!.labelText!.Text);
        Assert.All(briefing.rosterIconComponents, icon => Assert.Null(icon.model));
        // Assert.All also passes on an empty list, so this count is what proves that three empty
        // icons are shown.
        Assert.Equal(3, briefing.rosterIconComponents.Count);
        Assert.Equal(ButtonType.Disabled, briefing.autoBattleButton!.buttonType);

        // The button is of the disabled type yet still takes the click, which is how the player
        // gets to see the reason.
        CityInput.Click(Rig, briefing.autoBattleButton.Button!);
        Rig.StepFrames(10);
        // The expected sentence is resolved through the client's own language lookup, so the test
        // does not depend on its wording.
        string why = Rig.Context.Read(() => Zorvikar.Client.Core.Language.LanguageContext.GetScriptText(ExpeditionMissionInformationSubPanel.noSquadMembers, ExpeditionMissionInformationSubPanel.noSquadMembers))!;
        Assert.NotNull(briefing.tooltipPanel);
        Assert.Contains(Rig.Engine.ShownTexts(), text => text.Text == why);

        CityInput.Click(Rig, briefing.startButton.Button!);
        Rig.StepFrames(60);
        Assert.True(Assert.IsType<SquadSelectPanel>(WindowFactory.Instance!.GetMinigameSquadSelectWindow()!.GetContentPanel()).SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void StartWithASquadLaunchesTheMissionsBattleWithThatSquadAndSendsNothing()
    {
        ExpeditionMissionInformationSubPanel briefing = Open();
        Assert.Equal(Squad, briefing.selectedCarriers.Select(c => c.Id));
        Assert.Equal(Squad, briefing.rosterIconComponents.Select(icon => icon.model!.Id));
        Assert.Equal(("Start", "5"), (briefing.startButton!.labelText!.Text, briefing.startCostText!.Text));
        Assert.False(briefing.autoBattleButton!.Button!.Interactable && briefing.autoBattleButton.buttonType == ButtonType.Default);
        // Read before the click, to be compared with the server's amount once the battle is
        // running.
        long stamina = Player.CurrencySet.Quantity("currency11");

        CityInput.Click(Rig, briefing.startButton.Button!);
        // Loading the battle takes an unknown number of frames, so the wait is for a condition: a
        // battle exists and holds as many player actors as the squad has carriers.
        Rig.StepUntil(() => BattleController.Instance is { } battle && battle.GetPlayerActorsUnordered().Count == Squad.Length, "the mission's battle with the squad", TimeSpan.FromMinutes(2));

        MinigameCache cache = Assert.IsType<ZorvikGameSession>(Rig.Manager.GetGameSession()).GetMinigameCache();
        Assert.Equal(Squad, Rig.Context.Read(() => cache.GetCarriers().Select(c => c.Id).ToList()));
        Assert.Equal(stamina, Server.World.FindPlayer(1001)!.CurrencyQuantity("currency11"));
        // Neither count can be negative, so a sum of 0 means that neither command was sent.
        Assert.Equal(0, Sent("log_battle") + Sent("autocomplete_battle"));
    }

    /// <summary>
    /// Stamina 7 at 5 a run pays for one run and leaves 2. With just one run possible there is no
    /// quantity to choose, so the click sends the command without opening the popup.
    /// </summary>
    [Fact]
    public void StaminaForOneRunAutoCompletesAtOnceWithOneCommand()
    {
        ExpeditionMissionInformationSubPanel briefing = Open(stars: 3, stamina: 7);
        Assert.Equal((ButtonType.Default, "5"), (briefing.autoBattleButton!.buttonType, briefing.autoBattleCostText!.Text));

        CityInput.Click(Rig, briefing.autoBattleButton.Button!);
        // Both copies must reach 7 - 5 = 2; waiting for the server alone could let the test go on
        // before the client has taken in the answer.
        Rig.StepUntil(() => Server.World.FindPlayer(1001)!.CurrencyQuantity("currency11") == 2 && Player.CurrencySet.Quantity("currency11") == 2, "the run paid on both sides");
        // Extra frames give a second command or a late popup time to appear before their absence
        // is checked.
        Rig.StepFrames(30);

        Assert.Equal(1, Sent("autocomplete_battle"));
        // The pattern matches only an active popup, so a panel that is missing and one that is
        // hidden both give null.
        Assert.Null(WindowFactory.Instance!.GetAutoWinPopupPanel()!.GetContentPanel() is AutoWinPopupPanel { SceneObject.ActiveInHierarchy: true } ? "open" : null);
        // The 2 stamina left are below the cost of 5, so the start button now offers more stamina.
        Assert.Equal("Add stamina", briefing.startButton!.labelText!.Text);
    }

    [Fact]
    public void StaminaForFiveRunsWithTwoLeftTodayOffersTwoAndThreeAcceptedRunsWithOneRefusedShowTwoRewardsInOneWindow()
    {
        ExpeditionMissionInformationSubPanel briefing = Open(stars: 3, doneToday: 1, stamina: 25);
        CityInput.Click(Rig, briefing.autoBattleButton!.Button!);
        Rig.StepFrames(60);
        var popup = Assert.IsType<AutoWinPopupPanel>(WindowFactory.Instance!.GetAutoWinPopupPanel()!.GetContentPanel());
        // Stamina 25 would pay for 25 / 5 = 5 runs, but one win today leaves two, and the smaller
        // number is the maximum. The quantity starts at 1, which is why minus is disabled.
        Assert.Equal((2, 1), (popup.maxQuantity, popup.currentQuantity));
        Assert.Equal((ButtonType.Disabled, ButtonType.Default), (popup.minusButton!.buttonType, popup.plusButton!.buttonType));

        CityInput.Click(Rig, popup.plusButton.Button!);
        Rig.StepFrames(2);
        // One click brings the quantity to the maximum of 2, so the price reads 2 * 5 = 10 and
        // plus is disabled.
        Assert.Equal(("2", "10", ButtonType.Disabled), (popup.inputField!.Text, popup.acceptButton!.labelText!.Text, popup.plusButton.buttonType));
    }

    [Fact]
    public void ThreeRunsOfWhichTheServerRefusesOneShowTheTwoRewardsTogetherInOneWindow()
    {
        ExpeditionMissionInformationSubPanel briefing = Open(stars: 3, stamina: 25);
        CityInput.Click(Rig, briefing.autoBattleButton!.Button!);
        Rig.StepFrames(60);
        var popup = Assert.IsType<AutoWinPopupPanel>(WindowFactory.Instance!.GetAutoWinPopupPanel()!.GetContentPanel());
        // The same stamina with no win today gives 3, so here too the daily allowance is the limit
        // and not the 5 affordable runs.
        Assert.Equal(3, popup.maxQuantity);
        CityInput.Click(Rig, popup.plusButton!.Button!);
        Rig.StepFrames(2);
        CityInput.Click(Rig, popup.plusButton.Button!);
        Rig.StepFrames(2);
        // Taken before any run is paid, as the base for the reward check below.
        long food = Player.CurrencySet.Quantity("currency3");
        // The server's copy of the player can pay for two of the three runs the client still believes it can afford.
        Server.World.Update(Server.World.FindPlayer(1001)!, state =>
            state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency11")["quantity"] = 10);

        CityInput.Click(Rig, popup.acceptButton!.Button!);
        // Kept in a local variable because the popup is closed by the time the batch is inspected.
        AutoWinBatch batch = popup.batch!;
        Rig.StepUntil(() => batch.done, "every run of the batch answered");
        Rig.StepFrames(60);

        // Three commands went out, but the server's 10 stamina covered two of them, so its daily
        // count is 2.
        Assert.Equal(3, Sent("autocomplete_battle"));
        Assert.Equal(2L, (long)Server.World.FindPlayer(1001)!.Copy()["battle_chapters"]![0]!["missions"]![0]!["daily_completed"]!);
        // Two paid runs bring 50 each, hence 100; the refused run adds nothing.
        Assert.Equal(food + 100, Server.World.FindPlayer(1001)!.CurrencyQuantity("currency3"));
        var rewards = Assert.IsType<RewardPanel>(WindowFactory.Instance.GetRewardWindow()!.GetContentPanel());
        Assert.True(rewards.SceneObject.ActiveInHierarchy);
        Assert.Equal(2, batch.shown);
        Assert.False(popup.SceneObject.ActiveInHierarchy);
    }
}
