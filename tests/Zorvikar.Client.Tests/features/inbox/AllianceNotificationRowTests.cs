/*
 * Builds inbox rows for alliance notifications from made-up key and value pairs and checks the
 * text keys, filled-in texts and headers they end up with. Each test sends its pairs through the
 * fixture, which runs the parser and the row factory, then reads the row's notification data. The
 * constructor sets the language and logs in the player whom the rows are worded for, so the
 * expected texts depend on both. The last test goes to the factory directly, because there no row
 * may come out.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>What the rows the alliance hears of say: who acted, on whom, where, and which text the case takes.</summary>
public sealed class AllianceNotificationRowTests : IDisposable
{
    /// <summary>
    /// The one place the tests name by subtype; its name is a key that the server texts in the
    /// constructor resolve.
    /// </summary>
    private const string Documents = """
        {"territory_node": {"_subtypes": {"headquarters": {"name": "~headquarters"}}}}
        """;

    /// <summary>
    /// Initialisers run from top to bottom, so the engine is started before the world and the list
    /// object are made. The test framework makes a new instance for each case, so no case sees
    /// another's rows.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly RectTransform parent = UiObjects.Create("List");

    public AllianceNotificationRowTests()
    {
        // The fixture puts "~script_" before the client keys. A text not listed here shows as its
        // own key, which is how many tests below see which text was chosen; adding such a key here
        // would change what they must expect.
        InboxFixture.Language(
            [
                ("notification_kick_alliance_info", "{0} removed {1}"), ("notification_kick_alliance_info_simple", "{0} was removed"),
                ("notification_promote_alliance_info", "{0} is {1} by {2}"), ("edited_by_support_text", "Support"),
                ("notification_member_teleported_alliance_info", "{0} moved to {1}"), ("rally_minimum_members_text", "needs {0} members"),
                ("notification_rally_failed_info", "{0}: {1}"), ("notification_alliance_remove_nap_body", "{0} ended the pact with {1}"),
                ("notification_edit_info_extended", "{0} set {1} to {2}"), ("english_language", "English"),
            ], ("~headquarters", "Headquarters"));
        // The tag IWF is what the march cases compare against, and uid 1 is none of the uids the
        // rows mention, so the people named in them are others.
        world.Login(PlayerWorld.SnapshotWith(("uid", 1), ("name", "Tester"), ("alliance", 88120034), ("_alliance_tag", "IWF")));
    }

    public void Dispose()
    {
        // Taken down in the reverse of the order they were made in.
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The fixture adds the source as the first pair and fails the test if no row was made, so a
    /// test that expects none cannot use this.
    /// </summary>
    private NotificationData Row(string source, params (string Key, string Value)[] pairs) => InboxFixture.Row(parent, "alliance", source, pairs).GetNotificationData()!;

    /// <summary>
    /// Removes markup tags so that only the visible words are compared; a null text becomes empty.
    /// </summary>
    private static string Plain(string? text) => System.Text.RegularExpressions.Regex.Replace(text ?? string.Empty, "<[^>]+>", string.Empty);

    /// <summary>
    /// With null the player_name pair is left out altogether, not sent empty, and the simple text
    /// with the target alone is taken.
    /// </summary>
    [Theory]
    [InlineData("Keeper", "Keeper removed Rex")]
    [InlineData(null, "Rex was removed")]
    public void AKickNamesTheRemoverWhenItHasOne(string? remover, string body) =>
        Assert.Equal(body, (remover == null ? Row("kick", ("target_name", "Rex"), ("target_uid", "4"))
            : Row("kick", ("player_name", remover), ("target_name", "Rex"), ("target_uid", "4"))).notificationBody);

    /// <summary>
    /// Here the name is sent but empty. The uid 9 is sent in both cases, so it is the empty name
    /// that brings in the support text.
    /// </summary>
    [Theory]
    [InlineData("Keeper", "Rex is officer by Keeper")]
    [InlineData("", "Rex is officer by Support")]
    public void ARankGivenWithoutAMembersNameWasGivenBySupport(string editor, string body) =>
        Assert.Equal(body, Row("promote", ("player_name", editor), ("player_uid", "9"), ("target_name", "Rex"), ("target_uid", "4"), ("new_rank", "officer")).notificationBody);

    // Within one realm only the coordinates; across realms, or from a realm not given, the destination realm's name
    // follows them (this world knows no realm names, so only the blank before it shows).
    [Theory]
    [InlineData("7", "7", "Keeper moved to [12,34]")]
    [InlineData("7", "8", "Keeper moved to [12,34] ")]
    [InlineData(null, "8", "Keeper moved to [12,34] ")]
    public void ATeleportNamesTheRealmOnlyWhenItChanged(string? from, string to, string body)
    {
        var pairs = new List<(string, string)> { ("player_name", "Keeper"), ("destination_x", "12"), ("destination_y", "34"), ("destination_realm_uid", to) };
        // A null leaves the pair out, which is the case of a realm not given.
        if (from != null)
        {
            pairs.Add(("from_realm_uid", from));
        }

        Assert.Equal(body, Plain(Row("teleport", [.. pairs]).notificationBody));
    }

    // The minimum comes from the server's configuration, which this world has none of: 0.
    [Fact]
    public void ARallyWithTooFewMembersNamesTheMinimum() =>
        Assert.Equal("Keeper: needs 0 members", Plain(Row("rally_failed", ("player_name", "Keeper"), ("error", "10101")).notificationBody));

    // A place with no life left is destroyed; the header names it by its document.
    [Theory]
    [InlineData("0", "notification_territory_node_destroyed_info")]
    [InlineData("1", "notification_territory_node_attacked_info")]
    public void AnAttackedPlaceIsDestroyedOnlyWithoutLife(string life, string body)
    {
        NotificationData data = Row("territory_node_attacked", ("territory_node_subtype", "headquarters"), ("territory_node_life_remaining", life));

        // The header is the same in both cases; only the body tells destroyed from attacked.
        Assert.Equal((body, "notification_territory_node_attacked_title"), (data.notificationBody, data.notificationHeader));
    }

    /// <summary>
    /// The tag WLF is sent in both cases, so the partner's empty name alone leads to the invalid
    /// text, and that case has no simple text either.
    /// </summary>
    [Theory]
    [InlineData("Wolves", "Keeper ended the pact with Wolves [WLF]", "notification_alliance_remove_nap_body_simple")]
    [InlineData("", "notification_alliance_remove_nap_body_invalid", null)]
    public void APactEndedWithoutAPartnerHasTheInvalidText(string partner, string body, string? simple)
    {
        NotificationData data = Row("removed_nap_alliance", ("player_name", "Keeper"), ("nap_alliance_name", partner), ("nap_alliance_tag", "WLF"));

        Assert.Equal((body, simple), (data.notificationBody, data.notificationBodySimple));
    }

    // The incoming march's text and side by its intent; the assist to a place that is not the player's is hostile.
    [Theory]
    [InlineData(0, "IWF", "notification_incoming_march_alliance_attack_scout_info_no_location", false)]
    [InlineData(6, "IWF", "notification_incoming_march_alliance_assist_info", false)]
    [InlineData(7, "IWF", "notification_incoming_march_alliance_delivery_info", true)]
    [InlineData(9, "IWF", "notification_incoming_march_alliance_ally_contest_collision_info", true)]
    [InlineData(9, "XYZ", "notification_incoming_march_alliance_enemy_collision_info", false)]
    [InlineData(15, "XYZ", "notification_incoming_march_alliance_enemy_rally_info", false)]
    [InlineData(2, "IWF", "notification_incoming_march_alliance_generic_info", true)]
    [InlineData(2, "XYZ", "notification_incoming_march_alliance_generic_info", false)]
    public void AnIncomingMarchIsWordedByItsIntent(int intent, string tag, string body, bool friendly)
    {
        // The pairs carry text only, so the number is written the same way under any culture. Only
        // intent and tag vary between cases: intent 9 with IWF gives the ally's text and the
        // friendly title, with XYZ the enemy's.
        NotificationData data = Row("incoming_march", ("intent", intent.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("alliance_tag", tag),
            ("player_name", "Keeper"), ("player_uid", "9"), ("owner_name", "Raider"), ("owner_uid", "7"), ("destination_x", "500"), ("destination_y", "500"));

        Assert.Equal(body, data.notificationBody);
        // For intent 2 the body is the same for both tags, so this title is all that tells the
        // sides apart.
        Assert.Equal(friendly ? "notification_incoming_march_friendly_title" : "notification_incoming_march_enemy_title", data.notificationHeader);
    }

    [Fact]
    public void TheMutinyAndTheMarchItemHaveNoRowsSinceTheyArriveAsPlainAllianceNotifications()
    {
        foreach (string source in new[] { "mutiny", "use_item_march", "interact_rally_territory_node" })
        {
            var raw = new Notification(Notification.NotificationType, "alliance");
            // Keys and values are parallel arrays; the source is the only pair.
            raw.SetData(["source"], [source]);

            // Asks the factory for the row itself, where null means that it has none for this
            // source.
            Assert.Null(NotificationRowFactory.Instance().GetNotificationRow(new ZorvikNotificationParser().Create(raw)));
        }
    }
}
