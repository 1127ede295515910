/*
 * Checks what march, scout, recall and return reports put into their inbox row and its
 * notification data. A test logs a player in with Login, builds a report from a source name and
 * key-value pairs with Row, then compares the row's title and details or the record that Data
 * returns. Rewardables hold titled groups of items, while otherRewards hold titled groups of text
 * lines. The constructor registers just a few texts, so most titles and bodies are expected as
 * their bare language keys. Engine, world and language files are set up anew for each test and
 * theory case.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>What the rows of marches, scouts and returns put in their record: groups, texts and the side a march is on.</summary>
public sealed class MarchNotificationRowTests : IDisposable
{
    /// <summary>
    /// The unit type and the stats have tilde keys as names, resolved through the server texts set
    /// in the constructor; the currencies and the unit carry plain names.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}, "wood": {"name": "Wood"}}},
         "unit": {"_subtypes": {"spear": {"name": "Spear"}}},
         "unit_type": {"_subtypes": {"infantry": {"name": "~infantry"}}},
         "stat": {"_subtypes": {"attack": {"name": "~attack"}, "secret": {"name": "~secret"}, "idle": {"name": "~idle"}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly RectTransform parent = UiObjects.Create("List");

    public MarchNotificationRowTests()
    {
        // The client file holds one text, the failed rally sentence, whose first placeholder
        // receives the leader that the rally test looks for.
        var client = new LanguageFile();
        client.Add("~script_rally_attack_failed_text", "{0} led the rally against {1}");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        var server = new LanguageFile();
        server.Add("~infantry", "Infantry");
        server.Add("~attack", "Attack");
        // A stat whose translated name is *** gets no line, so the value 3 sent for it in the
        // scout test must not show up.
        server.Add("~secret", "***");
        // This stat has an ordinary name, so its value of 0 is what keeps it out of the scout
        // report.
        server.Add("~idle", "Idle");

        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
    }

    /// <summary>
    /// The world is released before the engine it was created under, the reverse of the field
    /// order.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    // The player (uid 1) is in the alliance tagged IWF unless the tag given is empty.
    private void Login(string allianceTag = "IWF") => world.Login(allianceTag.Length == 0
        ? PlayerWorld.SnapshotWith(("uid", 1), ("alliance", 0), ("_alliance_tag", null), ("_alliance", null))
        : PlayerWorld.SnapshotWith(("uid", 1), ("alliance", 88120034), ("_alliance_tag", allianceTag)));

    /// <summary>
    /// Fixes the report type to march, so a test names just the source and the pairs it cares
    /// about.
    /// </summary>
    private NotificationRowObject Row(string source, params (string Key, string Value)[] pairs) => InboxFixture.Row(parent, "march", source, pairs);

    /// <summary>
    /// Reads the record the row built; a row without one would make the test fail at the first
    /// member access.
    /// </summary>
    private static NotificationData Data(NotificationRowObject row) => row.GetNotificationData()!;

    // Each level adds to or replaces what a lower one showed; a stat of no value and a stat hidden by its name give no line.
    [Theory]
    [InlineData(1, "", "notification_estimated_total_units=120")]
    [InlineData(2, "notification_curriencies_available=2", "notification_estimated_total_units=120")]
    [InlineData(4, "notification_curriencies_available=2", "notification_total_units=130")]
    [InlineData(6, "notification_curriencies_available=2", "notification_stationed_units=Infantry: 40")]
    [InlineData(7, "notification_curriencies_available=2 notification_stationed_units=1", "")]
    [InlineData(8, "notification_curriencies_available=2 notification_stationed_units=1", "notification_combat_stats=Attack: 12")]
    public void AScoutReportShowsMoreTheHigherTheScoutsLevel(int level, string groups, string lines)
    {
        Login();

        // The same pairs are sent at each level, so scout_level alone decides what is shown. The
        // estimate of 120 gives way to the exact 130 at level 4, then to the infantry count at
        // level 6; at level 7 that line is replaced by a group of units, and level 8 adds the
        // stats.
        NotificationData data = Data(Row("interact_scout", ("scout_level", level.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("estimate_total_units", "120"), ("total_units", "130"), ("march_currency_gold", "5"), ("city_currency_wood", "7"),
            ("target_unit_type_infantry", "40"), ("target_unit_spear", "40"), ("stat_attack", "12"), ("stat_secret", "3"), ("stat_idle", "0")));

        // Flattens the groups to title=count, so gold from the march and wood from the city read
        // as one currency group with 2 items.
        Assert.Equal(groups, string.Join(" ", data.rewardables.Select(group => group.Title + "=" + group.Rewardables.Count)));
        Assert.Equal(lines, string.Join(" ", data.otherRewards.Select(group => group.Title + "=" + string.Join(";", group.Lines))));
    }

    [Fact]
    public void AScoutCarriesTheCurrenciesOfTheMarchFirstThenTheCitys()
    {
        Login();

        // The city's wood is passed first on purpose: the expected gold, wood order then cannot
        // come from the order of the pairs.
        NotificationData data = Data(Row("interact_scout", ("scout_level", "3"), ("city_currency_wood", "7"), ("march_currency_gold", "5")));

        Assert.Equal(["gold", "wood"], data.rewardables.Single().Rewardables.Select(item => item.GetName()!.ToLowerInvariant()));
    }

    // A reinforcement of an ally's city names no node: its row is the city's, placed on the city's cell.
    [Theory]
    [InlineData(null, "notification_interact_reinforce_city_title", "notification_interact_reinforce_city_info", true)]
    [InlineData("77", "notification_interact_reinforce_reinforce_title", "notification_interact_reinforce_info", false)]
    public void AReinforcementIsWordedAsTheCityOrTheNodeItReached(string? node, string title, string body, bool placed)
    {
        Login();
        (string, string)[] cell = [("destination_x", "140"), ("destination_y", "160")];

        // Without a node the territory_node_uid pair is left out entirely, not sent empty.
        NotificationRowObject row = node == null
            ? Row("interact_reinforce", [("intent", "6"), .. cell])
            : Row("interact_reinforce", [("intent", "20"), ("territory_node_uid", node), .. cell]);

        Assert.Equal(title, row.notificationNameText!.Text);
        // Just the start of the body is compared, so whatever follows the key is left open.
        Assert.StartsWith(body, Data(row).notificationBody, StringComparison.Ordinal);
        // Both cases send the same destination cell, so having coordinates is not enough to give
        // the record a map location; the node's report has none.
        Assert.Equal(placed, Data(row).mapLocation != null);
    }

    // A gathering march at the player's place is friendly only when its owner wears the player's own alliance tag.
    [Theory]
    [InlineData("IWF", "IWF", "notification_incoming_march_friendly_title")]
    [InlineData("IWF", "XYZ", "notification_incoming_march_enemy_title")]
    [InlineData("", "IWF", "notification_incoming_march_enemy_title")]
    public void AnIncomingGatherMarchIsFriendlyByItsAllianceTag(string ownTag, string marchTag, string title)
    {
        Login(ownTag);

        // The owner's uid 9 differs from the player's uid 1, so a friendly title can come only
        // from the matching tag. With an empty ownTag the player has no alliance, and a march
        // tagged IWF counts as an enemy.
        NotificationRowObject row = Row("incoming_march", ("intent", "8"), ("alliance_tag", marchTag), ("owner_name", "Reaper"), ("owner_uid", "9"));

        Assert.Equal(title, row.notificationNameText!.Text);
        // The body is the same for friend and enemy; the side shows in the title.
        Assert.StartsWith("notification_incoming_march_ally_gather_collision_info", Data(row).notificationBody, StringComparison.Ordinal);
    }

    [Fact]
    public void AnIncomingMarchArrivesItsSecondsAfterItWasSent()
    {
        Login();

        NotificationData data = Data(Row("incoming_march", ("intent", "1"), ("seconds_to_arrival", "3600")));

        // Arrival counts from the time the notification was sent, not from when it is read: 3600
        // seconds means one hour after sending. The expected text uses the display's own formatter
        // and current language, so the check does not depend on a date format.
        Assert.Equal(TimeUtils.LongDateTimeDisplay(data.notification!.notification.GetSentTime() + 3600, UILanguageUtils.TryGetCurrentLanguage()), data.arivalTime);
    }

    // A recall of a march without units lists no group at all, a return of one lists its empty group.
    [Theory]
    [InlineData("recall", "")]
    [InlineData("return", "returning_reinforcements=0")]
    [InlineData("station_returning", "returning_reinforcements=0")]
    public void AMarchWithoutUnitsListsWhatItsSourceLists(string source, string groups)
    {
        Login();

        // No unit pairs are sent. A missing group joins to an empty string, whereas a group
        // without items gives title=0, which is how the assertion tells the two apart.
        NotificationData data = Data(Row(source, ("intent", "6"), ("target_owner_name", "Keeper")));

        Assert.Equal(groups, string.Join(" ", data.rewardables.Select(group => group.Title + "=" + group.Rewardables.Count)));
    }

    [Theory]
    [InlineData(6, "notification_recall_assist_title", "notification_recall_info_ally_simple")]
    [InlineData(7, "notification_recall_supply_title", "notification_recall_info_ally_simple")]
    [InlineData(14, "notification_recall_rally_title", "notification_recall_info_ally_simple")]
    [InlineData(8, "notification_recall_title", "notification_recall_info_simple")]
    public void ARecallIsWordedByWhatTheMarchWasSentToDo(int intent, string title, string shortBody)
    {
        Login();

        // Intents 6, 7 and 14 get their own titles and share the ally wording, while 8 gets the
        // general title and body.
        NotificationRowObject row = Row("recall", ("intent", intent.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("unit_spear", "3"));

        Assert.Equal((title, shortBody), (row.notificationNameText!.Text, row.notificationDetailsText!.Text));
        // The two Single calls also require exactly one group with exactly one item, the three
        // spears.
        Assert.Equal(3, Data(row).rewardables.Single().Rewardables.Single().GetQuantity());
    }

    // A builder shared by every interacting notification keeps nothing of the last one it wrote.
    [Fact]
    public void AnInteractingMarchOfAnotherIntentLogsItAndShowsNoHeader()
    {
        Login();
        // This row makes the shared builder write a title first; without it, the missing header
        // below would prove nothing about leftovers.
        Assert.Equal("notification_march_interacting_secure_title", Row("interacting", ("intent", "13")).notificationNameText!.Text);

        NotificationRowObject hunt = Row("interacting", ("intent", "16"));

        Assert.Null(Data(hunt).notificationHeader);
        // The logged line names the intent, Hunt for 16, rather than its number.
        Assert.Contains(world.Log.Errors, line => line.Contains("Interacting notification for unknown intent: Hunt", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("farm", "notification_interact_transfer_info")]
    [InlineData(null, "notification_interact_transfer_info_no_location")]
    public void ATransferIsWordedByTheStructureItWentTo(string? structure, string body)
    {
        Login();

        // A null structure leaves the pair out, which selects the body without a location.
        NotificationData data = Data(structure == null ? Row("interact_transfer") : Row("interact_transfer", ("structure_subtype", structure)));

        Assert.StartsWith(body, data.notificationBody, StringComparison.Ordinal);
        // The transfer group is present in both cases even though no units are sent.
        Assert.Equal("notification_interact_transfer_title", data.rewardables.Single().Title);
    }

    [Fact]
    public void AFightListsThePlayersStolenCurrenciesBeforeTheStructures()
    {
        Login();

        // The structure's wood is passed before the player's gold, so the expected 9 then 2 shows
        // that the player's loot is put first whatever the order of the pairs.
        NotificationData data = Data(Row("interact_attack_city", ("outcome", "4"), ("target_owner_uid", "8"), ("structure_currency_wood", "2"), ("player_currency_gold", "9")));

        (string title, var stolen) = data.rewardables.Single();
        Assert.Equal("resources_stolen", title);
        Assert.Equal([9L, 2L], stolen.Select(item => item.GetQuantity()));
    }

    // The rally's own report names no leader; a march that joined it names "your" for the player's own march.
    [Theory]
    [InlineData("interact_rally", "15", "1", "<b><color=white></color></b>")]
    [InlineData("interact_rally_npc", "14", "1", "<b><color=white>your_text</color></b>")]
    [InlineData("interact_rally_npc", "14", "9", "<b><color=white>Leader</color></b>")]
    public void ARallyReportNamesItsLeaderAsThePlayerSeesIt(string source, string intent, string owner, string leader)
    {
        Login();

        // The owner is compared with the logged-in uid 1: owner 1 becomes your_text, shown as a
        // bare key because no text is registered for it, and owner 9 appears by owner_name. The
        // interact_rally source leaves the name blank although owner_name is sent.
        NotificationData data = Data(Row(source, ("outcome", "5"), ("intent", intent), ("owner_uid", owner), ("owner_name", "Leader"), ("target_owner_uid", "8")));

        // The expected text includes the surrounding colour tags, so an empty leader can still be
        // matched inside the body.
        Assert.Contains(leader, data.notificationBody, StringComparison.Ordinal);
    }
}
