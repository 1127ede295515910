/*
 * Builds rows for social notifications and checks their texts, the subject they give, the answers
 * they offer and the items they list. Login sets the player's own alliance, and Known puts another
 * alliance into the client's shared containers, as if its data had arrived. An invitation needs
 * the data of the inviting alliance: if Known has run, the row is filled when built, otherwise it
 * waits until the alliance is set and the world dispatched.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events.Notifications;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>The rows of the player's dealings with alliances: invitations and their answers, rank changes and items handed out.</summary>
public sealed class SocialNotificationRowTests : IDisposable
{
    private const long OwnAlliance = 88120034;
    /// <summary>
    /// Must differ from OwnAlliance, so that being in some alliance and being in the inviting one
    /// are separate cases.
    /// </summary>
    private const long Inviting = 5150;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new("""{"item": {"_subtypes": {"speedup_1h": {"name": "~speedup"}}}}""");
    private readonly RectTransform parent = UiObjects.Create("List");

    public SocialNotificationRowTests()
    {
        InboxFixture.Language(
            [
                ("notification_social_invite_info", "{0} invites you"), ("notification_social_promote_info", "{0} of {1} by {2}"),
                ("notification_social_grant_item_claim_info", "claimed {0}"), ("notification_social_grant_item_gift_info", "{0} gave {1}"),
                ("edited_by_support_text", "Support"), ("accept_text", "Accept"), ("decline_text", "Decline"),
            ], ("~speedup", "Speed-up"));
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Zero stands for no alliance and goes into the snapshot as -1 with a null tag and record. Any
    /// other uid, the inviting one included, gets the tag IWF.
    /// </summary>
    private void Login(long alliance) => world.Login(alliance == 0
        ? PlayerWorld.SnapshotWith(("uid", 1), ("name", "Tester"), ("alliance", -1), ("_alliance_tag", null), ("_alliance", null))
        : PlayerWorld.SnapshotWith(("uid", 1), ("name", "Tester"), ("alliance", alliance), ("_alliance_tag", "IWF")));

    private NotificationRowObject Row(string source, params (string Key, string Value)[] pairs) => InboxFixture.Row(parent, "social", source, pairs);

    /// <summary>
    /// Gives the record its uid and sets it in the container for that uid, where waiting rows find
    /// it. The container is used without a null check, so a login has to come first.
    /// </summary>
    private static AllianceRecord Known(long uid, string name, int icon, long power)
    {
        var alliance = new AllianceRecord("alliance", name) { Name = name, Icon = icon, NetworkPower = power };
        alliance.UID.SetUniqueId(uid);
        SharedAllianceUtils.GetAllianceContainer(uid)!.SetAlliance(alliance);
        return alliance;
    }

    /// <summary>
    /// Writes each action's key with "+" if it can be run and "-" if its value is null, in the
    /// map's order. "Accept- Decline+" thus means that both are listed but only Decline works.
    /// </summary>
    private static string Actions(NotificationData data) =>
        string.Join(" ", data.notificationActions.Select(action => action.Key + (action.Value == null ? "-" : "+")));

    // Accept only outside any alliance; Decline unless already in the inviting one; an answered invitation offers neither.
    [Theory]
    [InlineData(0L, false, "Accept+ Decline+")]
    [InlineData(OwnAlliance, false, "Accept- Decline+")]
    [InlineData(Inviting, false, "Accept- Decline-")]
    [InlineData(0L, true, "Accept- Decline-")]
    public void AnInvitationOffersTheAnswersThePlayerMayGive(long alliance, bool responded, string actions)
    {
        Login(alliance);
        // Set before the row is built, so the row has its data at once and no dispatch is needed.
        Known(Inviting, "Wolves", 3, 120000);

        NotificationData data = Row("invite", ("alliance_uid", Inviting.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("alliance_name", "Wolves"),
            ("responded", responded ? "1" : "0")).GetNotificationData()!;

        Assert.Equal("Wolves invites you", data.notificationBody);
        // The subject comes from the alliance record: its name, its icon and, as the body, its
        // power of 120000 with digits grouped.
        Assert.Equal(("Wolves", 3, "120,000"), (data.notificationSubject!.subjectHeader, data.notificationSubject.allianceIcon, data.notificationSubject.subjectBody));
        Assert.Equal(actions, Actions(data));
    }

    // Two invitations from alliances not yet known: each row is filled by its own alliance, whichever arrives first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoWaitingInvitationsAreEachFilledByTheirOwnAlliance(bool reversed)
    {
        Login(0);
        NotificationRowObject first = Row("invite", ("alliance_uid", "701"), ("alliance_name", "Wolves"));
        NotificationRowObject second = Row("invite", ("alliance_uid", "702"), ("alliance_name", "Bears"));
        // Neither alliance is known yet, so the row has no data, although the notification already
        // carries the alliance's name.
        Assert.Null(first.GetNotificationData());

        // The alliances arrive one at a time, with a dispatch after each, so a row that took the
        // first arrival for its own would be caught.
        foreach ((long uid, string name, int icon) in reversed ? new[] { (702L, "Bears", 8), (701L, "Wolves", 4) } : new[] { (701L, "Wolves", 4), (702L, "Bears", 8) })
        {
            Known(uid, name, icon, 10);
            world.Dispatch();
        }

        // The icon is the telling part: the name is also in the notification, but 4 and 8 can come
        // only from the alliance records.
        Assert.Equal(("Wolves invites you", 4), (first.GetNotificationData()!.notificationBody, first.GetNotificationData()!.notificationSubject!.allianceIcon));
        Assert.Equal(("Bears invites you", 8), (second.GetNotificationData()!.notificationBody, second.GetNotificationData()!.notificationSubject!.allianceIcon));
    }

    // A rank given by a member without a name was given by support.
    [Theory]
    [InlineData("Keeper", "~alliance_rank_officer of Wolves by Keeper")]
    [InlineData("", "~alliance_rank_officer of Wolves by Support")]
    public void APromotionNamesWhoGaveIt(string editor, string body)
    {
        Login(0);
        Known(Inviting, "Wolves", 3, 1);

        // An empty player_name makes the row use the text of edited_by_support_text, here
        // "Support".
        NotificationData data = Row("promote", ("alliance_uid", "5150"), ("alliance_name", "Wolves"), ("player_name", editor), ("new_rank", "officer")).GetNotificationData()!;

        // Split keeps what follows " of ", so the comparison covers "Wolves by Keeper" and not the
        // rank's text before it.
        Assert.EndsWith(body.Split(" of ")[1], data.notificationBody, StringComparison.Ordinal);
    }

    // An item the player handed to itself is claimed; one from another member is a gift from that member.
    [Theory]
    [InlineData("Tester", "notification_social_grant_item_claim_title", "claimed {0}")]
    [InlineData("Keeper", "notification_social_grant_item_gift_title", "Keeper gave {0}")]
    public void AnItemHandedOutIsClaimedOrGiven(string giver, string header, string body)
    {
        Login(OwnAlliance);

        // The player_uid is 9 in both cases while the player's own is 1, so the name alone
        // decides: Tester matches the login and claims, Keeper does not and gives.
        NotificationData data = Row("grant_item", ("player_name", giver), ("player_uid", "9"), ("subtype", "speedup_1h"), ("quantity", "2")).GetNotificationData()!;

        // The {0} left in the expected body is filled with the coloured item text: the name from
        // the language file and the quantity as "x2".
        Assert.Equal((header, string.Format(System.Globalization.CultureInfo.InvariantCulture, body, "<color=" + Zorvikar.Client.Ui.Widgets.Colours.ColorDefines.HighlightedHex + ">Speed-up x2</color>")),
            (data.notificationHeader, data.notificationBody));
        Assert.Equal(header, data.rewardables.Single().Title);
        // A quantity of 2 is one entry, not two.
        Assert.Single(data.rewardables.Single().Rewardables);
    }
}
