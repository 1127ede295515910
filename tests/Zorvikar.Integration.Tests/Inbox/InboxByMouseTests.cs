using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Inbox;

/// <summary>
/// The program, headless, loaded against the local server into its city: the HUD's mail button opens the inbox, each
/// tab is clicked, the news reward is claimed on both sides and a second claim is refused; a purchase pushed while the
/// inbox was closed is listed when it opens again, its reward already collected by its own window.
/// </summary>
public sealed class InboxByMouseTests : IDisposable
{
    private readonly LoadingServer local = new("inbox-by-mouse");
    private readonly LoadingRig rig;

    public InboxByMouseTests() => rig = local.StartInTheUncoveredCity();

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheMailButtonOpensTheInboxWhoseTabsAreClickedAndWhoseNewsRewardIsClaimedOnce()
    {
        NotificationsPanelController panel = OpenByMail();

        foreach (NotificationsPanelTab type in new[] { NotificationsPanelTab.Combat, NotificationsPanelTab.Purchases, NotificationsPanelTab.News })
        {
            rig.Engine.Click(Tab(panel, type).tab!.GetButton()!);
            rig.StepFrames(3);
            Assert.Equal(type, panel.currentTab);
        }

        // The data set's four news items, newest on top; the harvest festival's gift is open to the player.
        NotificationTabContent news = Tab(panel, NotificationsPanelTab.News);
        Assert.Equal(4, news.GetRows().Count);
        NotificationRowObject festival = news.GetRows().Single(row => row.GetNews()!.UniqueId == 601);
        rig.Engine.Click(festival.button!);
        rig.StepFrames(3);
        Assert.NotNull(festival.GetClaimableReward());
        long before = local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency4");

        rig.Engine.Click(panel.claimButton!.GetButton()!);
        rig.StepUntil(() => local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency4") == before + 400, "the server's grant");

        Assert.True(festival.IsRewardClaimed());
        Assert.True(Player.GetCurrentPlayer()!.HasClaimedNewsReward(9101));
        Assert.False(new Zorvikar.Client.Data.Tasks.ClaimNewsRewardTask(festival.GetNews()!).Execute());
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public async Task APurchasePushedWhileTheInboxIsClosedIsListedAtTheNextOpening()
    {
        NotificationsPanelController panel = OpenByMail();
        rig.Engine.TapKey(KeyCode.Escape);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is not NotificationsPanelController, "the inbox closed");

        long id = await local.Server.PushPurchaseAsync(1001, "gem_pack", new JsonObject { ["currencies"] = new JsonArray(new JsonObject { ["subtype"] = "currency1", ["quantity"] = 300 }) });
        rig.StepUntil(() => Player.GetCurrentPlayer()!.GetNotifications().Exists(n => n.Id == id), "the pushed purchase");

        // The purchase shows its reward window first; it is closed as the player would.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is not null, "the purchase's reward window", TimeSpan.FromSeconds(30));
        rig.StepFrames(60);
        rig.Engine.TapKey(KeyCode.Escape);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is null, "the reward window closed", TimeSpan.FromSeconds(30));
        Assert.Same(panel, OpenByMail());
        rig.Engine.Click(Tab(panel, NotificationsPanelTab.Purchases).tab!.GetButton()!);
        rig.StepUntil(() => Tab(panel, NotificationsPanelTab.Purchases).GetRows().Exists(row => row.GetNotification()?.notification.Id == id), "the purchase's row");
        NotificationRowObject purchase = Tab(panel, NotificationsPanelTab.Purchases).GetRows().Single(row => row.GetNotification()!.notification.Id == id);

        // Its reward window collected the reward on both sides, so the row offers nothing more to claim.
        rig.StepUntil(() => local.Server.World.FindPlayer(1001)!.Copy()["notifications"]!.AsArray().OfType<JsonObject>().Single(n => (long)n["id"]! == id)["reward"] == null,
            "the server's collect", TimeSpan.FromSeconds(30));
        Assert.Null(purchase.GetClaimableReward());
        rig.Engine.Click(purchase.button!);
        rig.StepFrames(3);
        Assert.Same(purchase, Tab(panel, NotificationsPanelTab.Purchases).GetSelectedRow());
        Assert.False(panel.rewardArea!.ActiveSelf);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void APurchaseRecordListsWhatItsClaimPaysBeforeAndAfterTheClaim()
    {
        NotificationsPanelController panel = OpenByMail();
        long gems = local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1");
        long food = local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency3");
        Choose(panel, NotificationsPanelTab.Purchases, row => row.GetNotification()?.notification.Id == 135);
        PurchaseNotificationWindow bought = Assert.IsType<PurchaseNotificationWindow>(Tab(panel, NotificationsPanelTab.Purchases).informationWindow);
        Assert.Equal(["120", "500"], Listed(bought));
        var strip = new List<ItemQuantityComponent>();
        panel.rewardArea!.GetComponentsInChildren(strip, false);
        Assert.Equal(Listed(bought), strip.Select(tile => tile.quantityText!.Text));

        rig.Engine.Click(panel.claimButton!.GetButton()!);
        rig.StepUntil(() => ServerRecord(135)["reward"] == null, "the claim on the server");
        rig.StepFrames(10);

        Assert.Equal((gems + 120, food + 500), (local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1"), local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency3")));
        Assert.Equal(["120", "500"], Listed((PurchaseNotificationWindow)Tab(panel, NotificationsPanelTab.Purchases).informationWindow!));
        Assert.Empty(rig.Desyncs);
    }

    private static IEnumerable<string?> Listed(PurchaseNotificationWindow window) =>
        window.RewardSlots.Select(slot => slot.GetComponent<ItemQuantityComponent>()!.quantityText!.Text);

    // The newest report, on top of the Combat tab, is the one a first click on it shows: the data set's own, or one that
    // arrived while playing (unread, with the unread look).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheNewestFightClickedFirstInTheCombatTabShowsItsOwnReport(bool arrived)
    {
        if (arrived)
        {
            var scout = new JsonObject
            {
                ["subtype"] = "march", ["id"] = 902L, ["sent_ts"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds(), ["read"] = false,
                ["data"] = new JsonArray(new JsonObject { ["key"] = "source", ["value"] = "scouted" }, new JsonObject { ["key"] = "owner_name", ["value"] = "Second" }),
            };
            local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state => state["notifications"]!.AsArray().Add(scout.DeepClone()));
            await local.Server.PushEventAsync("player_notification", new JsonObject { ["notification"] = scout }, acknowledge: true);
            rig.StepUntil(() => Player.GetCurrentPlayer()!.GetNotifications().Exists(n => n.Id == 902), "the pushed scout");
        }

        NotificationsPanelController panel = OpenByMail();
        rig.Engine.Click(Tab(panel, NotificationsPanelTab.Combat).tab!.GetButton()!);
        NotificationTabContent combat = Tab(panel, NotificationsPanelTab.Combat);
        rig.StepUntil(() => combat.GetRows().Count > 3 && (!arrived || combat.Items.Any(item => item.Key == 902)), "the combat rows");
        rig.StepFrames(30);
        // The tab opens on its newest report, at the top of its list, and a click on its row keeps it chosen.
        long newestId = combat.Items.MaxBy(item => item.Notification!.notification.GetSentTime()).Key;
        NotificationRowObject newest = rig.Bring(combat, row => row.GetNotification()?.notification.Id == newestId);
        Assert.Equal(arrived, newest.GetNotification()!.notification.Id == 902);

        rig.Engine.Click(newest.button!);
        rig.StepFrames(3);

        Assert.Same(newest, combat.GetSelectedRow());
        Assert.Same(newest, Assert.IsAssignableFrom<NotificationInformationWindowBase>(combat.informationWindow).GetRow());
        Assert.True(combat.informationWindow!.SceneObject.ActiveInHierarchy);
    }

    // The data set's defeat of a camp, chosen in the Combat tab by a click on its row.
    [Fact]
    public void AFightChosenInTheCombatTabShowsItsReportWithBothSides()
    {
        NotificationsPanelController panel = OpenByMail();
        rig.Engine.Click(Tab(panel, NotificationsPanelTab.Combat).tab!.GetButton()!);
        rig.StepFrames(3);
        NotificationTabContent combat = Tab(panel, NotificationsPanelTab.Combat);

        // The camp's row is far down the list: notches of the wheel bring it up, as they would for the player.
        NotificationRowObject camp = rig.Bring(combat, row => row.GetNotification()?.notification.Id == 105);
        rig.Engine.Click(camp.button!);
        rig.StepFrames(3);

        CombatNotificationWindow report = Assert.IsType<CombatNotificationWindow>(combat.informationWindow);
        Assert.Same(camp, report.GetRow());
        Assert.True(report.SceneObject.ActiveInHierarchy);
        Assert.Equal(("Victory", NotificationsUtils.VictoryHex), (report.combatResultText!.Text, Zorvikar.Client.Ui.Widgets.Colours.ColorUtils.ToHexRGB(report.headerBackgroundImage!.Color)));
        Assert.Equal(("Victory", "Defeat"), (report.attackerComponent!.headerText!.Text, report.defenderComponent!.headerText!.Text));
        Assert.Equal(("60", "5"), (report.attackerComponent.unitsText!.Text, report.attackerComponent.defetedText!.Text));
        Assert.Equal("Tester", report.attackerComponent.nameText!.Text);
        Assert.DoesNotContain(rig.Log.Warnings, warning => warning.StartsWith("Language entry for", StringComparison.Ordinal));
        Assert.Empty(rig.Desyncs);
    }

    // Each troop block is headed by a picture of whose troops they are: the player's portrait, or the camp's own
    // picture for its guards; the player's own block is marked over its portrait, not at the far end of its line.
    [Fact]
    public void EachTroopBlockOfAFightShowsItsOwnersPictureAndMarksThePlayersOwn()
    {
        NotificationsPanelController panel = OpenByMail();
        rig.Engine.Click(Tab(panel, NotificationsPanelTab.Combat).tab!.GetButton()!);
        rig.StepFrames(3);
        NotificationTabContent combat = Tab(panel, NotificationsPanelTab.Combat);
        NotificationRowObject camp = rig.Bring(combat, row => row.GetNotification()?.notification.Id == 105);
        rig.Engine.Click(camp.button!);
        rig.StepFrames(30);

        CombatNotificationWindow report = Assert.IsType<CombatNotificationWindow>(combat.informationWindow);
        NotificationPanelTroopsComponent own = report.attackerTroopsContainer!.SceneObject.GetComponentInChildren<NotificationPanelTroopsComponent>()!;
        NotificationPanelTroopsComponent guards = report.defenderTroopsContainer!.SceneObject.GetComponentInChildren<NotificationPanelTroopsComponent>()!;
        foreach (NotificationPanelTroopsComponent block in (NotificationPanelTroopsComponent[])[own, guards])
        {
            Zorvikar.Engine.Ui.Graphics.Image portrait = block.playerIcon!.playerIcon!;
            Assert.True(portrait.Enabled && portrait.ActiveSprite != null, block.playerNameText!.Text + " shows no picture");
            // Drawn after its frame, so that the frame's plate does not cover it.
            var drawn = rig.Engine.ShownGraphics().Select(shown => shown.Graphic).ToList();
            Assert.True(drawn.IndexOf(portrait) > drawn.IndexOf(block.playerIcon.playerIconFrame!), block.playerNameText!.Text + "'s picture is under its frame");
        }

        ShownText mark = rig.Engine.ShownElementWithText("Your");
        Rect icon = Assert.Single(rig.Engine.ShownGraphics(), shown => ReferenceEquals(shown.Graphic, own.playerIcon!.playerIconFrame)).ShownRect;
        Assert.True(icon.Overlaps(mark.WindowRect), $"the player's mark {mark.WindowRect} stands on the portrait {icon}");
    }

    // The data set's purchase that still holds its reward, and its news item that links to the patch notes.
    [Fact]
    public void APurchaseAndANewsItemChosenByMouseShowTheirOwnWindows()
    {
        NotificationsPanelController panel = OpenByMail();
        NotificationRowObject purchase = Choose(panel, NotificationsPanelTab.Purchases, row => row.GetNotification()?.notification.Id == 135);
        PurchaseNotificationWindow bought = Assert.IsType<PurchaseNotificationWindow>(Tab(panel, NotificationsPanelTab.Purchases).informationWindow);
        Assert.Same(purchase, bought.GetRow());
        // The small gem pack's record holds its attachment, gems and food: a tile each.
        Assert.Equal(2, bought.RewardSlots.Count);
        Assert.True(bought.rewardsArea!.ActiveSelf);

        Choose(panel, NotificationsPanelTab.News, row => row.GetNews()?.UniqueId == 603);
        NewsNotificationWindow news = Assert.IsType<NewsNotificationWindow>(Tab(panel, NotificationsPanelTab.News).informationWindow);
        NewsNotificationContent notes = news.newsContentContainer!.SceneObject.GetComponentInChildren<NewsNotificationContent>()!;
        Assert.Equal("Read the full notes", notes.contentButton!.labelText!.Text);
        rig.Engine.Click(notes.contentButton.GetButton()!);

        Assert.Equal(["https://example.invalid/notes"], rig.Engine.Backend.OpenedUrls);
    }

    // The data set's hero level-up, chosen in the Reports tab: the report names what it is about, the player at its new level.
    [Fact]
    public void AHeroLevelUpChosenInTheReportsTabShowsThePlayerAsItsSubject()
    {
        NotificationsPanelController panel = OpenByMail();
        NotificationRowObject hero = Choose(panel, NotificationsPanelTab.Reports, row => row.GetNotification()?.notification.Id == 127);

        ReportsNotificationWindow report = Assert.IsType<ReportsNotificationWindow>(Tab(panel, NotificationsPanelTab.Reports).informationWindow);
        Assert.Same(hero, report.GetRow());
        Assert.Equal("Your hero reached level 1.", report.informationText!.Text);
        NotificationSubjectComponent subject = report.subjectComponent!;
        Assert.True(subject.SceneObject.ActiveInHierarchy);
        Assert.Equal(("Tester", "LV. 0", "1"), (subject.subjectHeaderText!.Text, subject.subjectLevelText!.Text, subject.subjectNextLevelText!.Text));
        Assert.False(subject.subjectButtonArea!.ActiveSelf);
        Assert.DoesNotContain(rig.Log.Warnings, warning => warning.StartsWith("Language entry for", StringComparison.Ordinal));
    }

    // The data set's invitation from Second Wind, an open alliance, to a player in none: Accept in its report joins it
    // on both sides, and the answered invitation offers nothing more.
    [Fact]
    public void AnInvitationChosenInTheReportsTabIsAcceptedByItsButton()
    {
        NotificationsPanelController panel = OpenByMail();
        NotificationRowObject invitation = Choose(panel, NotificationsPanelTab.Reports, row => row.GetNotification()?.notification.Id == 144);
        rig.StepUntil(() => invitation.GetNotificationData() != null, "the inviting alliance's details");
        ReportsNotificationWindow report = Assert.IsType<ReportsNotificationWindow>(Tab(panel, NotificationsPanelTab.Reports).informationWindow);
        rig.StepUntil(() => report.subjectComponent!.subjectButtons[0].SceneObject.ActiveInHierarchy, "the invitation's answers");
        NotificationSubjectComponent subject = report.subjectComponent!;
        Assert.Equal("Second Wind", subject.subjectHeaderText!.Text);
        Assert.Equal("Second Wind invites you to join them.", report.informationText!.Text);
        Zorvikar.Engine.Ui.Widgets.Button accept = subject.subjectButtons[0];
        Assert.Equal("Accept", accept.SceneObject.GetComponentInChildren<Zorvikar.Engine.Ui.Text.Label>()!.Text);

        rig.Engine.Click(accept);

        rig.StepUntil(() => local.Server.World.FindPlayer(1001)!.AllianceUid == 501, "the server's join");
        rig.StepUntil(() => Player.GetCurrentPlayer()!.GetAllianceUid() == 501, "the client's join");
        Assert.True(((Zorvikar.Client.Data.Model.Notifications.InviteSocialNotification)invitation.GetNotification()!).responded);
        Assert.All(invitation.GetNotificationData()!.notificationActions.Values, Assert.Null);
        Assert.False(accept.Interactable);
        Assert.Contains(local.Server.Answers, answer => answer.Call.Path == "/alliance/join");
        Assert.DoesNotContain(rig.Log.Warnings, warning => warning.StartsWith("Language entry for", StringComparison.Ordinal));
        Assert.Empty(rig.Desyncs);
    }

    // A scout of the player's city arrives unread; the Combat tab clicked marks the marches read on the server's copy
    // too, which is what the next load reads.
    [Fact]
    public async Task TheCombatTabClickedMarksANewScoutReadOnTheServer()
    {
        var scout = new JsonObject
        {
            ["subtype"] = "march", ["id"] = 901L, ["sent_ts"] = 1767220000L, ["read"] = false,
            ["data"] = new JsonArray(new JsonObject { ["key"] = "source", ["value"] = "scouted" }, new JsonObject { ["key"] = "owner_name", ["value"] = "Second" }),
        };
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state => state["notifications"]!.AsArray().Add(scout.DeepClone()));
        await local.Server.PushEventAsync("player_notification", new JsonObject { ["notification"] = scout }, acknowledge: true);
        rig.StepUntil(() => Player.GetCurrentPlayer()!.GetNotifications().Exists(n => n.Id == 901), "the pushed scout");
        NotificationsPanelController panel = OpenByMail();

        rig.Engine.Click(Tab(panel, NotificationsPanelTab.Combat).tab!.GetButton()!);

        rig.StepUntil(() => ServerRecord(901)["read"]!.GetValue<bool>(), "the server's read mark");
        Assert.True(Player.GetCurrentPlayer()!.GetNotifications().Single(n => n.Id == 901).Read);
        Assert.Empty(rig.Desyncs);
    }

    // Each row carries its picture: the lair fought, the player's own portrait on a fight with a player, the scouted
    // and scouting players' portraits, the mine's resource beside the gathering's subject, and the alliance's emblem on a kick.
    [Fact]
    public void RowsShowThePictureOfWhatTheyReport()
    {
        NotificationsPanelController panel = OpenByMail();
        NotificationRowObject Row(NotificationsPanelTab tab, long id)
        {
            if (panel.currentTab != tab)
            {
                rig.Engine.Click(Tab(panel, tab).tab!.GetButton()!);
                rig.StepFrames(3);
            }

            NotificationTabContent content = Tab(panel, tab);
            NotificationRowObject row = rig.Bring(content, candidate => candidate.GetNotification()?.notification.Id == id);
            rig.StepUntil(() => row.notificationImage!.Sprite != null || row.allianceImageArea!.ActiveSelf, "the picture of " + id);
            return row;
        }

        // Each row is read while in view: a row scrolled away is made again when it comes back.
        NotificationRowObject camp = Row(NotificationsPanelTab.Combat, 105);
        Assert.True(camp.notificationImageArea!.ActiveSelf);
        var campPicture = camp.notificationImage!.Sprite;
        NotificationRowObject cityFight = Row(NotificationsPanelTab.Combat, 103);
        Assert.True(cityFight.notificationImageArea!.ActiveSelf);
        Assert.NotSame(campPicture, cityFight.notificationImage!.Sprite);
        Assert.True(Row(NotificationsPanelTab.Combat, 106).notificationImageArea!.ActiveSelf);
        Assert.True(Row(NotificationsPanelTab.Combat, 116).notificationImageArea!.ActiveSelf);
        NotificationRowObject mine = rig.Bring(Tab(panel, NotificationsPanelTab.Combat), row => row.GetNotification()?.notification.Id == 117);
        rig.StepUntil(() => mine.GetNotificationData()!.notificationSubject!.subjectBodySprite != null, "the mine's resource");
        NotificationRowObject kick = Row(NotificationsPanelTab.Reports, 142);
        Assert.True(kick.allianceImageArea!.ActiveSelf);
        Assert.Equal(Zorvikar.Client.Ui.Presentation.Alliances.EmblemData.Create(33948418), kick.allianceImage!.shown);
        Assert.Empty(rig.Log.Errors);
    }

    private JsonObject ServerRecord(long id) =>
        local.Server.World.FindPlayer(1001)!.Copy()["notifications"]!.AsArray().OfType<JsonObject>().Single(n => (long)n["id"]! == id);

    private NotificationRowObject Choose(NotificationsPanelController panel, NotificationsPanelTab type, Predicate<NotificationRowObject> which) =>
        rig.Choose(panel, type, which);

    private static NotificationTabContent Tab(NotificationsPanelController panel, NotificationsPanelTab type) => InboxClicks.Tab(panel, type);

    private NotificationsPanelController OpenByMail() => rig.OpenByMail();
}
