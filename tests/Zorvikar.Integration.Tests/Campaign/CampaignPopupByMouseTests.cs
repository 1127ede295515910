/*
 * Seeds a player on the local server, loads the program into its city and works one mission's
 * popup by clicks. Start does the common part in a fixed order: server state first, then the
 * program that loads it, then the saved squads cleared, then the map opened. The tests then read
 * the popup and the windows it leads to, and where currency is involved they compare the client's
 * amount with the server's. The class belongs to the saved squads collection, whose tests xUnit
 * runs one after another, because the squads file is shared between them.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Loadouts;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// A mission's popup on the chapter map against the bundled server, by the engine's input: stepping between missions,
/// a locked mission's requirements, and buying back the day's runs of a mission at its daily limit, or the premium
/// currency when the player cannot pay.
/// </summary>
[Collection(SavedSquadsCollection.Name)]
public sealed class CampaignPopupByMouseTests : IDisposable
{
    private readonly LoadingServer local = new("campaign-popup");
    private LoadingRig? rig;

    public void Dispose()
    {
        // Still null when Start failed before the program was running, for instance while seeding
        // the server.
        rig?.Dispose();
        local.Dispose();
    }

    private LocalGameServer Server => local.Server;

    private LoadingRig Rig => rig!;

    [Fact]
    public void ThePopupStepsBetweenMissionsAndALockedMissionListsWhatItNeeds()
    {
        ExpeditionMissionSelectSubPanel map = Start(premium: null);

        ExpeditionMissionSelectPopup popup = CampaignClicks.OpenMission(Rig, map, 0);
        Assert.Equal("1-1 Mission 1", popup.missionTitle!.Text);
        // Mission 0 has nothing before it, so only the forward arrow is shown.
        Assert.Equal((false, true), (popup.backButton!.SceneObject.ActiveSelf, popup.forwardButton!.SceneObject.ActiveSelf));
        Assert.Equal(("Continue", "5"), (popup.missionButton!.labelText!.Text, popup.buttonCosts!.Text));
        Assert.Contains("[3 left]", popup.dailyCount!.Text, StringComparison.Ordinal);

        CityInput.Click(Rig, popup.forwardButton);
        Rig.StepFrames(10);
        // The popup and the map each hold the current mission, so a step in the popup has to move
        // both, along with the selection mark on the buttons below.
        Assert.Equal((1, 1), (popup.missionIndex, map.selectedMission));
        Assert.True(map.missionButtons[1].isSelected);
        Assert.False(map.missionButtons[0].isSelected);
        Assert.Equal("View requirements", popup.missionButton.labelText.Text);
        Assert.False(popup.costsLabel!.ActiveSelf);

        CityInput.Click(Rig, popup.missionButton.Button!);
        Rig.StepFrames(60);
        var list = Assert.IsType<RequirementsListPanel>(WindowFactory.Instance!.GetRequirementsListWindow()!.GetContentPanel());
        Assert.True(list.SceneObject.ActiveInHierarchy);
        Assert.Equal(["battle_chapter_chapter_1_0_stars"], list.requirements!.Select(r => r!.target_subtype));
    }

    [Fact]
    public void ContinueOpensTheBriefingWhoseSavedSquadSlotTakesItsSquadByAClick()
    {
        ExpeditionMissionSelectSubPanel map = Start(premium: null);
        Player player = Assert.IsType<Player>(Rig.Manager.GetPlayerSession()!.GetPlayer());
        Rig.Context.Read(() =>
        {
            // Start has emptied the squads by now, so the one added here is the only one. Its
            // index 1 counts from zero and therefore fills the second of the five slots.
            LoadoutManager.Instance.LoadLoadouts();
            LoadoutManager.Instance.AddLoadout(player, new HumanCarrierBattleLoadout("Squad 1", 1, [player.GetCarrier(1), player.GetCarrier(3)]));
            return 0;
        });
        ExpeditionMissionSelectPopup popup = CampaignClicks.OpenMission(Rig, map, 0);

        CityInput.Click(Rig, popup.missionButton!.Button!);
        Rig.StepFrames(60);
        var briefing = Assert.IsType<ExpeditionMissionInformationPanel>(WindowFactory.Instance!.GetExpeditionMissionInfoWindow()!.GetContentPanel());
        ExpeditionMissionInformationSubPanel body = briefing.subPanelInstance!;
        Assert.True(body.SceneObject.ActiveInHierarchy);
        Assert.Equal(("chapter_1", 0), (briefing.chapter!.Subtype, briefing.missionIndex));
        Assert.Equal("Mission 1", WindowFactory.Instance!.GetExpeditionMissionInfoWindow()!.headerText!.Text);
        Assert.Equal(["+", "2", "+", "+", "+"], body.loadoutButtons.Select(b => b.presetButtonText!.Text));
        Assert.Empty(body.selectedCarriers);
        // The row of slots starts hidden, which is why the loadouts button has to be clicked
        // before a slot can be.
        Assert.False(body.loadoutButtonTransform!.SceneObject.ActiveSelf);

        CityInput.Click(Rig, body.loadoutsButton!.Button!);
        Rig.StepFrames(2);
        CityInput.Click(Rig, body.loadoutButtons[1].flexibleUIButton!.Button!);
        Rig.StepFrames(5);

        Assert.Equal(1, body.GetSelectedIndex());
        // The carriers saved in the slot are now the briefing's selection, in the order they were
        // saved; it was empty before the click.
        Assert.Equal([1L, 3L], body.selectedCarriers.Select(c => c.Id));
        Assert.Equal(ButtonSkinType.Action, Skin(body.loadoutButtons[1]));
        // An empty slot cannot be picked here: slot 0 holds no squad, so its button takes no
        // clicks and has the disabled look.
        Assert.Equal((false, ButtonType.Disabled), (body.loadoutButtons[0].flexibleUIButton!.Button!.Interactable, body.loadoutButtons[0].flexibleUIButton!.buttonType));
    }

    /// <summary>
    /// Works back from the colour a button wears to the skin kind, by trying the kinds in enum
    /// order against the default theme. Kinds that share a colour come out as the earliest of them,
    /// and First throws when none matches.
    /// </summary>
    private static ButtonSkinType Skin(CarrierBattleLoadoutButton button) =>
        Enum.GetValues<ButtonSkinType>().First(kind => UiTheme.Default.GetButtonSkin(kind, ButtonScaleType.Normal)?.buttonColour == button.flexibleUIButton!.skin!.buttonColour);

    [Fact]
    public void AtTheDailyLimitTheResetIsConfirmedSentAndAgreedWhileCancellingItSendsNothing()
    {
        ExpeditionMissionSelectSubPanel map = Start(premium: 100);
        ExpeditionMissionSelectPopup popup = CampaignClicks.OpenMission(Rig, map, 0);
        Assert.Equal(("Reset daily count", "20"), (popup.missionButton!.labelText!.Text, popup.buttonCosts!.Text));
        Assert.Contains("[Resets in", popup.dailyCount!.Text, StringComparison.Ordinal);

        CityInput.Click(Rig, popup.missionButton.Button!);
        Rig.StepFrames(60);
        // The button is locked while the confirmation is open, and cancelling has to unlock it, or
        // the second click below would do nothing.
        Assert.False(popup.missionButton.Button!.Interactable);
        Rig.Engine.ClickText("Cancel");
        Rig.StepFrames(30);
        Assert.True(popup.missionButton.Button.Interactable);

        CityInput.Click(Rig, popup.missionButton.Button);
        CityInput.Answer(Rig, "Reset the runs of today for 20");
        // The label turns from the reset offer to Continue only when the popup is redrawn, so it
        // serves as the sign that the reset went through on the client.
        Rig.StepUntil(() => popup.missionButton.labelText.Text == "Continue", "the popup redrawn by the reset");

        Player player = Assert.IsType<Player>(Rig.Manager.GetPlayerSession()!.GetPlayer());
        // 100 held less the price of 20 leaves 80, on the client and on the server alike. A charge
        // for the cancelled attempt would have left 60.
        Assert.Equal((80L, 80L), (player.CurrencySet.Quantity("currency1"), Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1")));
        Assert.Equal(0L, (long)Server.World.FindPlayer(1001)!.Copy()["battle_chapters"]![0]!["missions"]![0]!["daily_completed"]!);
        Assert.Equal("0/3", map.missionButtons[0].dailyLimitText);
        Assert.Empty(Rig.Log.Errors);
    }

    [Fact]
    public void AtTheDailyLimitAPlayerWhoCannotPayIsOfferedThePremiumCurrency()
    {
        ExpeditionMissionSelectSubPanel map = Start(premium: 10);
        ExpeditionMissionSelectPopup popup = CampaignClicks.OpenMission(Rig, map, 0);
        // The price of 20 is above the 10 held, so it is drawn in the error colour before anything
        // is clicked.
        Assert.Equal(Zorvikar.Client.Ui.Widgets.Colours.ColorDefines.error80Color, popup.buttonCosts!.Color);

        CityInput.Click(Rig, popup.missionButton!.Button!);
        Rig.StepFrames(60);

        Assert.True(Assert.IsType<BuyPremiumCurrencyPopup>(WindowFactory.Instance!.GetBuyVuveRazevidiPopup()!.GetContentPanel()).SceneObject.ActiveInHierarchy);
        // The server still has the full 10, so the offer came up without a charge.
        Assert.Equal(10L, Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1"));
    }

    // With a premium quantity, the first mission has been run to the day's limit and the player holds that much premium currency.
    private ExpeditionMissionSelectSubPanel Start(long? premium)
    {
        if (premium is { } held)
        {
            // Done before the program starts, so that the player it loads already has the used-up
            // mission and the amount of currency. With null this is skipped and the player stays
            // as the data set has it.
            Server.World.Update(Server.World.FindOrMakePlayer(1001)!, state =>
            {
                // Three runs today meet the daily limit of three, and the server's current time as
                // the last run makes them count for the present day.
                JsonNode first = state["battle_chapters"]![0]!["missions"]![0]!;
                (first["stars"], first["total_completed"], first["daily_completed"], first["last_completed_ts"]) = (3, 3, 3, Server.UnixNow);
                // Single throws unless the player has exactly one currency1 entry, so a changed
                // data set fails here and not in a later check.
                state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency1")["quantity"] = held;
            });
        }

        rig = CityInput.StartInCity(local);
        // Has to come before a test adds a squad of its own: it waits out the background read and
        // then clears what earlier tests left in the file.
        CampaignClicks.AwaitLoadouts(rig);
        return CampaignClicks.OpenMap(rig);
    }
}
