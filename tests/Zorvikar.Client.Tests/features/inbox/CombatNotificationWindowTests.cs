using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>What the combat report shows of a fight's record: the banner, each side's own result and figures, the place and the troops.</summary>
public sealed class CombatNotificationWindowTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(InboxFixture.FightDocuments);
    private readonly RectTransform parent = UiObjects.Create("List");
    private readonly CombatNotificationWindow window;

    public CombatNotificationWindowTests()
    {
        window = CombatNotificationWindow.Blueprint.Instantiate(UiObjects.Create("Details").SceneObject, BlueprintPlacement.Normalised2D);
        window.SceneObject.SetActive(true);
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    private CombatNotificationWindow Show(params JsonObject[] records)
    {
        Player player = world.Login(InboxFixture.Snapshot(records));
        var cache = SharedPlayerUtils.GetPlayerController()!.NotificationCache.GetNotificationCache(NotificationCategory.Hostile);
        cache.ParseNotificationsSync(player.GetNotifications());
        NotificationRowObject? made = null;
        NotificationRowFactory.Instance().CreateNotificationUI(null, cache.GetBaseNotifications()![^1], parent, null, (_, row) => made = row, null);
        window.SetNotification(made);
        engine.Step();
        return window;
    }

    private static string Hex(Color colour) => ColorUtils.ToHexRGB(colour);

    // An attack on the player is told from the player's side in the banner, each side then with its own result.
    [Theory]
    [InlineData("attacked", 4, NotificationsUtils.DefeatHex, "victory_text", "#43F494", "defeat_text", "#F4434B")]
    [InlineData("interact_attack_city", 4, NotificationsUtils.VictoryHex, "victory_text", "#43F494", "defeat_text", "#F4434B")]
    [InlineData("interact_attack_city", 5, NotificationsUtils.DefeatHex, "defeat_text", "#F4434B", "victory_text", "#43F494")]
    [InlineData("interact_attack_city", 3, NotificationsUtils.NeutralHex, "draw_text", "#F4434B", "draw_text", "#F4434B")]
    public void TheBannerTakesThePlayersResultAndEachSideItsOwn(string source, int outcome, string banner, string attacker, string attackerHex, string defender, string defenderHex)
    {
        CombatNotificationWindow shown = Show(InboxFixture.Fight(7, outcome, source));

        Assert.True(shown.combatResultArea!.ActiveSelf);
        Assert.Equal((banner, 0.2f, 0.05f, 1f), (Hex(shown.headerBackgroundImage!.Color), shown.headerBackgroundImage.Color.A, shown.headerBackgroundDecal!.Color.A, shown.headerBackgroundUnderline!.Color.A));
        Assert.Equal((attacker, attackerHex), (shown.attackerComponent!.headerText!.Text, Hex(shown.attackerComponent.headerText.Color)));
        Assert.Equal((defender, defenderHex), (shown.defenderComponent!.headerText!.Text, Hex(shown.defenderComponent.headerText.Color)));
    }

    [Fact]
    public void EachSideCountsItsUnitsLossesAndPower()
    {
        CombatNotificationWindow shown = Show(InboxFixture.Fight(7, 4));

        CombatantNotificationComponent attacker = shown.attackerComponent!;
        CombatantNotificationComponent defender = shown.defenderComponent!;
        // A spear is worth 5: 60 went in and 25 fell, 40 stood against them and 30 fell.
        Assert.Equal(("60", "25", "35", "175", "125"), (attacker.unitsText!.Text, attacker.defetedText!.Text, attacker.remainingText!.Text, attacker.powerTotalText!.Text, attacker.powerLostText!.Text));
        Assert.Equal(("40", "30", "10", "50", "150"), (defender.unitsText!.Text, defender.defetedText!.Text, defender.remainingText!.Text, defender.powerTotalText!.Text, defender.powerLostText!.Text));
    }

    [Fact]
    public void ThePlaceIsSplitIntoItsLabelAndItsCoordinates()
    {
        CombatNotificationWindow shown = Show(InboxFixture.Fight(7, 4));

        Assert.True(shown.locationArea!.ActiveSelf);
        Assert.Equal(("notification_battle_location_text:\u00A0", "131, 104"), (shown.locationSubText!.Text, shown.locationText!.Text));
        // The label names its figure in the figure's own size, not a caption's under it.
        Assert.Equal(shown.locationText.FontSize, shown.locationSubText.FontSize);
    }

    // The space after the colon takes its width, so the figure does not stand against the colon ("location:131, 104").
    [Fact]
    public void ThePlacesLabelKeepsTheSpaceAfterItsColon()
    {
        CombatNotificationWindow shown = Show(InboxFixture.Fight(7, 4));
        Label label = shown.locationSubText!;
        float withSpace = label.PreferredWidth;

        label.Text = "notification_battle_location_text:";

        Assert.True(withSpace - label.PreferredWidth >= label.FontSize / 5f, $"the space after the colon is {withSpace - label.PreferredWidth} wide");
    }

    [Fact]
    public void AFightWithoutCarriersHidesTheSquadsAndShowsTheLootGroup()
    {
        CombatNotificationWindow shown = Show(InboxFixture.Fight(7, 4));

        Assert.False(shown.squadArea!.ActiveSelf);
        Assert.False(shown.resourcesAddedArea!.ActiveSelf);
        Assert.True(shown.troopArea!.ActiveSelf);
        var labels = new List<Zorvikar.Engine.Ui.Text.Label>();
        shown.rewardContainerContainer!.SceneObject.GetComponentsInChildren(labels, false);
        Assert.Contains(labels, label => label.Text == "resources_stolen");
    }

    // A gather is filed with the fights: its report says, under the place and its level, how much of what came home.
    [Fact]
    public void AGatherReportSaysHowMuchOfWhatItBroughtHome()
    {
        InboxFixture.Language([("notification_interact_gather_quantity", "{0} {1}"), ("level_location_text", "Lv. {0} {1}")], ("~mine", "Iron Mine"), ("~wood", "Metal"));
        CombatNotificationWindow shown = Show(InboxFixture.Item("march", 9, 1, false, "interact_gather", null, ("owner_uid", "1"), ("intent", "8"),
            ("subtype", "mine"), ("currency_currency4", "500")));

        Assert.True(shown.subjectComponent!.SceneObject.ActiveSelf);
        Assert.Equal(("Lv. 1 Iron Mine", "500 Metal"), (shown.subjectComponent.subjectHeaderText!.Text, shown.subjectComponent.subjectBodyText!.Text));
        Assert.True(shown.subjectComponent.subjectBodyArea!.ActiveSelf);
    }

    // The guards of a place belong to nobody: their block is named after the side they stood on.
    [Fact]
    public void GuardsOfAPlaceTakeTheDefendersName()
    {
        CombatNotificationWindow shown = Show(InboxFixture.Item("march", 9, 1, false, "interact_attack_npc", null, ("outcome", "4"), ("owner_uid", "1"),
            ("subtype", "camp"), ("attacker_unit_spear_1", "10"), ("defender_unit_spear", "6"), ("dead_defender_unit_spear", "6")));

        NotificationPanelTroopsComponent guards = shown.defenderTroopsContainer!.SceneObject.GetComponentInChildren<NotificationPanelTroopsComponent>()!;
        Assert.False(guards.personalTroopArea!.ActiveSelf);
        Assert.Equal("~camp", shown.defenderComponent!.nameText!.Text);
        Assert.Contains("~camp", guards.playerNameText!.Text, StringComparison.Ordinal);
    }

    // The window is reused from report to report: a place whose picture does not come shows none, never the face the
    // side showed for the report before; and the guards' block reads from the right, its name beside its picture.
    [Fact]
    public void APlacesSideShowsNoFaceLeftByTheReportBeforeAndItsBlockReadsFromTheRight()
    {
        var texture = engine.Backend.CreateTexture("faces", 1, 1, new byte[4]);
        Zorvikar.Engine.Ui.Graphics.Image picture = window.defenderComponent!.combatantImage!;
        picture.Sprite = new Zorvikar.Engine.Ui.Graphics.Sprite("avatar_2", texture, new Rect(0, 0, 1, 1));
        picture.Enabled = true;

        CombatNotificationWindow shown = Show(InboxFixture.Item("march", 9, 1, false, "interact_attack_npc", null, ("outcome", "4"), ("owner_uid", "1"),
            ("subtype", "camp"), ("attacker_unit_spear_1", "10"), ("defender_unit_spear", "6"), ("dead_defender_unit_spear", "6")));

        Assert.Equal("~camp", shown.defenderComponent!.nameText!.Text);
        Assert.False(picture.Enabled && picture.Sprite?.Name == "avatar_2", "the camp's side shows the face of the side before it");
        NotificationPanelTroopsComponent guards = shown.defenderTroopsContainer!.SceneObject.GetComponentInChildren<NotificationPanelTroopsComponent>()!;
        Assert.Equal(0, guards.playerNameText!.Transform.SiblingIndex);
        Assert.Equal(TextAnchor.MiddleRight, guards.playerNameText.Alignment);
    }

    // The player's own troops in a fight with a place's guards stay the player's, though the report names no owner for them.
    [Fact]
    public void ThePlayersOwnTroopsBesideAPlacesGuardsKeepThePlayersName()
    {
        CombatNotificationWindow shown = Show(InboxFixture.Item("march", 9, 1, false, "interact_attack_npc", null, ("outcome", "4"), ("owner_uid", "1"),
            ("subtype", "camp"), ("attacker_unit_spear_1", "10"), ("defender_unit_spear", "6"), ("dead_defender_unit_spear", "6")));

        NotificationPanelTroopsComponent own = shown.attackerTroopsContainer!.SceneObject.GetComponentInChildren<NotificationPanelTroopsComponent>()!;
        Assert.True(own.personalTroopArea!.ActiveSelf);
        Assert.Contains(Player.GetCurrentPlayer()!.GetDisplayName()!, own.playerNameText!.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("~camp", own.playerNameText.Text, StringComparison.Ordinal);
    }

    // A unit's survivors and " / " its total stand on one line under its tile, each label as wide as its text,
    // however many troops fought.
    [Theory]
    [InlineData("6", "0")]
    [InlineData("60", "25")]
    [InlineData("99999", "11111")]
    public void EachUnitsCountsHaveTheRoomTheirTextNeeds(string sent, string lost)
    {
        // Five characters, "99.9K", are the most a shortened count shows.
        var texts = new LanguageFile();
        texts.Add("~script_thousands_short", "K");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        CombatNotificationWindow shown = Show(InboxFixture.Item("march", 9, 1, false, "interact_attack_city", null, ("outcome", "4"), ("owner_uid", "1"),
            ("target_owner_uid", "8"), ("attacker_unit_spear_1", sent), ("dead_attacker_unit_spear_1", lost), ("defender_unit_spear_8", sent)));
        engine.Step();

        var slots = new List<NotificationPanelTroopSlot>();
        shown.SceneObject.GetComponentsInChildren(slots, false);
        Assert.NotEmpty(slots);
        Assert.All(slots.SelectMany(slot => new[] { slot.unitCurrentCountText!, slot.unitTotalCountText! }), label =>
            Assert.True(label.RectTransform.Rect.Width >= label.PreferredWidth - 0.5f,
                $"\"{label.Text}\" needs {label.PreferredWidth:0.0} and is given {label.RectTransform.Rect.Width:0.0}"));
    }

    [Theory]
    [InlineData("10:30 PM 12/01/2026", "12/01/2026 10:30 PM")]
    [InlineData("21:05 21/12/2026", "21/12/2026 21:05")]
    [InlineData("21:05 21.12.2026", " 21:05 21.12.2026")]
    public void TheDateIsPutBeforeTheTime(string text, string shown) =>
        Assert.Equal(shown, NotificationInformationWindowBase.ReorderTimeText(text));
}
