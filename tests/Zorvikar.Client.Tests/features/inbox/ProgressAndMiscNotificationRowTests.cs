/*
 * Builds inbox rows from raw progress and misc notifications and compares the header, body,
 * subject and rewards they end up with. The constructor installs the text templates and logs in a
 * player named Tester, in a world that knows only the few documents below. Each test passes a
 * type, a source and key-value pairs to Row, then reads GetNotificationData, which is null when
 * the row could not be filled.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>What the rows of the player's growth and own affairs say, and the subject each gives its report.</summary>
public sealed class ProgressAndMiscNotificationRowTests : IDisposable
{
    /// <summary>
    /// Names starting with a tilde are language keys, and the constructor gives texts for those the
    /// tests read. The sale carries its text directly, so it appears as written. The axe and bow
    /// have no text because they are only counted.
    /// </summary>
    private const string Documents = """
        {"unit": {"_subtypes": {"spear": {"name": "~spear"}, "axe": {"name": "~axe"}, "bow": {"name": "~bow"}}},
         "research": {"_subtypes": {"agriculture": {"name": "~agriculture"}}},
         "title": {"_subtypes": {"warden": {"name": "~warden"}}},
         "purchase": {"_subtypes": {"spring_sale": {"name": "Spring sale"}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly RectTransform parent = UiObjects.Create("List");

    public ProgressAndMiscNotificationRowTests()
    {
        // The first list holds the body templates, the second the texts for document names. No
        // titles are given, and a missing key comes back as itself, which is why the tests expect
        // headers such as "notification_hero_levelup_title".
        InboxFixture.Language(
            [
                ("notification_hero_levelup_info", "hero at {0}"), ("notification_research_levelup_info", "{0} at {1}"),
                ("notification_training_complete_info", "trained {0}"), ("notification_defense_complete_info", "built {0}"),
                ("notification_healing_complete_info", "all healed"), ("notification_drone_ready_info_no_name", "drone ready"),
                ("stationed_units_dead_info_simple", "{0} stacks"), ("territory_units_dead_info", "{0} troops"),
                ("notification_title_granted_info", "granted {0}"), ("notification_title_granted_info_simple", "now {0}"),
                ("notification_sale_available_info", "sale: {0}"),
            ], ("~spear", "Spear"), ("~agriculture", "Agriculture"), ("~warden", "Warden"));
        // The name is what the subject of a hero level-up is expected to show.
        world.Login(PlayerWorld.SnapshotWith(("uid", 1), ("name", "Tester")));
    }

    public void Dispose()
    {
        // Closed in the reverse order of their creation, the world before the engine it was made
        // after.
        world.Dispose();
        engine.Dispose();
    }

    private NotificationRowObject Row(string type, string source, params (string Key, string Value)[] pairs) => InboxFixture.Row(parent, type, source, pairs);

    // Rows without texts of their own name their type and source, or show nothing at all.
    [Theory]
    [InlineData("progress", "hero_levelup", "notification_hero_levelup_title", "hero at 4")]
    [InlineData("progress", "research_levelup", "notification_research_levelup_title", "Agriculture at 4")]
    [InlineData("progress", "vip_levelup", "Progress", "VipLevelup")]
    [InlineData("misc", "city_nuked", "Misc", "CityNuked")]
    [InlineData("misc", "hero_executed", "", "")]
    [InlineData("misc", "hero_revived", "", "")]
    [InlineData("misc", "drone_ready", "notification_drone_ready_title", "drone ready")]
    [InlineData("misc", "title_granted", "notification_title_granted_title", "granted Warden")]
    [InlineData("misc", "sale_available", "notification_sale_available_title", "sale: Spring sale")]
    public void ARowSaysWhatItsSourceSays(string type, string source, string header, string body)
    {
        // All sources get the same pairs and take what they need: hero_levelup the level,
        // title_granted the title_subtype, sale_available the purchase_subtype.
        NotificationData data = Row(type, source, ("level", "4"), ("subtype", "agriculture"), ("structure_uid", "404"), ("title_subtype", "warden"),
            ("purchase_subtype", "spring_sale")).GetNotificationData()!;

        // Null and empty texts count as the same, but the data itself must exist: hero_executed
        // and hero_revived are filled rows with nothing to say.
        Assert.Equal(header, data.notificationHeader ?? string.Empty);
        Assert.Equal(body, data.notificationBody ?? string.Empty);
    }

    // A level's subject shows the step to it; the hero's is named after the player.
    [Theory]
    [InlineData("hero_levelup", "Tester", 4)]
    [InlineData("research_levelup", "Agriculture", 4)]
    [InlineData("vip_levelup", null, 4)]
    public void ALevelUpsSubjectCarriesItsLevel(string source, string? header, long level)
    {
        // The level does not depend on the header: vip_levelup has no name to show, yet its
        // subject still carries level 4.
        NotificationSubject subject = Row("progress", source, ("level", "4"), ("subtype", "agriculture")).GetNotificationData()!.notificationSubject!;

        Assert.Equal(header, subject.subjectHeader);
        Assert.Equal(level, subject.subjectLevel);
    }

    // A finished queue: training and building name the unit; healing has a fixed text; a unit without a document gives no subject.
    [Theory]
    [InlineData("unit3", "spear", "notification_training_complete_title", "trained Spear", "Spear")]
    [InlineData("defense", "spear", "notification_defense_complete_title", "built Spear", "Spear")]
    [InlineData("hospital", "spear", "notification_healing_complete_title", "all healed", "Spear")]
    [InlineData("unit1", "ghost", "notification_training_complete_title", "trained ", null)]
    public void AFinishedQueueNamesItsLastUnit(string queue, string unit, string header, string body, string? subject)
    {
        // Both unit3 and unit1 lead to the training title. The ghost unit is not in Documents, so
        // an empty name goes into the template and leaves "trained " with its trailing blank.
        NotificationData data = Row("progress", "production_complete", ("productionqueue_subtype", queue), ("last_unit_subtype", unit)).GetNotificationData()!;

        Assert.Equal((header, body), (data.notificationHeader, data.notificationBody));
        // A missing subject reads as null here, which is what the ghost case expects.
        Assert.Equal(subject, data.notificationSubject?.subjectHeader);
    }

    [Fact]
    public void AQueueTheClientDoesNotKnowLeavesTheRowUnfilled()
    {
        // The unit is a known one, so it is the queue name alone that keeps the row from being
        // filled.
        NotificationRowObject row = Row("progress", "production_complete", ("productionqueue_subtype", "infantry"), ("last_unit_subtype", "spear"));

        Assert.Null(row.GetNotificationData());
    }

    // Three stacks of a hundred: the stationed row counts stacks, the territory row soldiers; both list the dead.
    [Theory]
    [InlineData("stationed_units_dead", "3 stacks")]
    [InlineData("territory_node_units_dead", "300 troops")]
    public void DeadTroopsAreCountedByStackOrBySoldier(string source, string text)
    {
        // Three dead entries of 100 make 3 stacks or 300 troops. The 5 saved spears enter neither
        // number, or the texts would say 4 or 305.
        NotificationData data = Row("misc", source, ("dead_unit_spear", "100"), ("dead_unit_axe", "100"), ("dead_unit_bow", "100"), ("saved_unit_spear", "5"))
            .GetNotificationData()!;

        // One of the two bodies must equal the text exactly; either will do, since the sources
        // need not use the same one.
        Assert.Contains(text, new[] { data.notificationBody, data.notificationBodySimple });
        // There is a single reward group, with one entry for each kind of dead unit and none for
        // the saved spears.
        Assert.Equal(3, data.rewardables.Single().Rewardables.Count);
    }
}
