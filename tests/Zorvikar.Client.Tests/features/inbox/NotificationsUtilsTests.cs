/*
 * Exercises the helpers of NotificationsUtils, partly against a logged-in player and partly with
 * bare values. Login puts three notifications into the player's snapshot, and Type then parses one
 * category into its cache, which the counts and read marks work from. The world runs on the
 * network of a CommandRig, so a test can read the commands the client sends as lines, or check
 * that none were sent. Loading an untyped category finishes later, so that test keeps dispatching
 * the world until the callback has come.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>Typing categories before a view reads them, counts and read marks, and the fight texts rows show.</summary>
public sealed class NotificationsUtilsTests : IDisposable
{
    private readonly CommandRig rig = new();
    /// <summary>
    /// Built in the constructor because it takes the rig's network, and a field initialiser cannot
    /// read another instance field.
    /// </summary>
    private readonly PlayerWorld world;

    public NotificationsUtilsTests()
    {
        world = new PlayerWorld(network: rig.Network);
    }

    public void Dispose()
    {
        // The world goes first, since it runs on the rig's network.
        world.Dispose();
        rig.Dispose();
    }

    // One unread social notice (General), one read level-up (Progress) and one unread scout (Hostile).
    private Player Login(bool noticeRead = false, string? allianceTag = null)
    {
        // JSON needs lower-case words here; a formatted bool would read "True" and the text would
        // not parse.
        string read = noticeRead ? "true" : "false";
        var changes = new List<(string, JsonNode?)>
        {
            ("notifications", JsonNode.Parse($$"""
                [{"subtype": "social", "id": 1, "sent_ts": 1767290000, "read": {{read}}, "data": [{"key": "source", "value": "kick"}, {"key": "player_uid", "value": "5"}]},
                 {"subtype": "progress", "id": 2, "sent_ts": 1767290000, "read": true, "data": [{"key": "source", "value": "structure_levelup"}]},
                 {"subtype": "march", "id": 3, "sent_ts": 1767290000, "read": false, "data": [{"key": "source", "value": "scouted"}]}]
                """)),
        };
        // A null tag leaves the alliance entries of the snapshot as PlayerWorld sets them. An
        // empty one overrides them with 0 and nulls, and any other tag puts the player in alliance
        // 88120034 under that tag.
        if (allianceTag != null)
        {
            // An empty tag stands for a player in no alliance.
            changes.Add(("alliance", allianceTag.Length == 0 ? 0 : 88120034));
            changes.Add(("_alliance_tag", allianceTag.Length == 0 ? null : allianceTag));
            if (allianceTag.Length == 0)
            {
                changes.Add(("_alliance", null));
            }
        }

        Player player = world.Login(PlayerWorld.SnapshotWith([.. changes]));
        // Switched on for the tests that look at what the client writes to the rig.
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        return player;
    }

    /// <summary>
    /// Needs a login first, because the player controller is used without a null check.
    /// </summary>
    private static PlayerNotificationCategoryCache Cache(NotificationCategory category) =>
        SharedPlayerUtils.GetPlayerController()!.NotificationCache.GetNotificationCache(category);

    /// <summary>
    /// Parses on the calling thread, so the category counts as typed when this returns. A test that
    /// skips the call for a category has it untyped.
    /// </summary>
    private static void Type(Player player, NotificationCategory category) => Cache(category).ParseNotificationsSync(player.GetNotifications());

    /// <summary>
    /// Dispatches the world before each look at the condition, so that results waiting for a
    /// dispatch can arrive while the test waits; the second argument names what is awaited.
    /// </summary>
    private void DispatchUntil(Func<bool> done, string what) =>
        OtherThread.Until(
            () =>
            {
                world.Dispatch();
                return done();
            },
            what);

    [Fact]
    public void TypedCategoriesAnswerAtOnceWithTheCallbackAlreadyCalled()
    {
        Player player = Login();
        Type(player, NotificationCategory.General);
        int calls = 0;

        // General is typed already, so the call returns true and the callback has run before it
        // returns, with no dispatch in between.
        Assert.True(NotificationsUtils.LoadPlayerNotifications(() => calls++, [NotificationCategory.General]));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AnUntypedCategoryIsTypedAndTheCallbackFollowsOnceAfterIt()
    {
        Player player = Login();
        Type(player, NotificationCategory.General);
        int calls = 0;

        // One untyped category among those asked for is enough to return false and hold the
        // callback back, although General is ready.
        Assert.False(NotificationsUtils.LoadPlayerNotifications(() => calls++, [NotificationCategory.General, NotificationCategory.Hostile]));
        Assert.Equal(0, calls);
        DispatchUntil(() => Cache(NotificationCategory.Hostile).IsInitialised() && calls > 0, "the hostile category read and its call made");
        // One more dispatch gives a repeated callback the chance to arrive, so the count below
        // means once in all and not once so far.
        world.Dispatch();

        Assert.Equal(1, calls);
        Assert.Single(Cache(NotificationCategory.Hostile).GetBaseNotifications()!);
    }

    [Fact]
    public void CountsLeaveUntypedCategoriesOut()
    {
        Player player = Login();
        Type(player, NotificationCategory.General);
        NotificationCategory[] both = [NotificationCategory.General, NotificationCategory.Hostile];

        // The notice and the scout are both unread, but only General is typed, so the count is 1;
        // typing Hostile makes it 2.
        Assert.Equal(1, NotificationsUtils.CountUnreadNotifications(both));
        Type(player, NotificationCategory.Hostile);
        Assert.Equal(2, NotificationsUtils.CountUnreadNotifications(both));
        // The predicate sees the two typed entries and turns the scout down, which leaves the
        // notice. The progress entry is in neither category asked for.
        Assert.Equal(1, NotificationsUtils.CountLoadedNotifications(n => n.source != NotificationSource.Scouted, both));
    }

    [Fact]
    public void MarkingACategoryReadSetsItsFlagsAndSendsOneCommand()
    {
        Player player = Login();
        Type(player, NotificationCategory.Hostile);

        NotificationsUtils.MarkAsRead(NotificationCategory.Hostile);

        // The count is 0 straight after the call, before the command is read from the rig, so the
        // flags change locally without waiting for an answer.
        Assert.Equal(0, NotificationsUtils.CountUnreadNotifications([NotificationCategory.Hostile]));
        string line = rig.NextLine();
        Assert.Contains("/player/mark_notifications_read", line);
        // The command gives the category as a number; Hostile is sent as 3.
        Assert.Contains("notification_category=3", line);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACategoryAllReadOrUntypedSendsNothing(bool typed)
    {
        // The notice arrives already read. The typed case gives MarkAsRead a category with nothing
        // unread in it, the other a category whose cache was not filled.
        Player player = Login(noticeRead: true);
        if (typed)
        {
            Type(player, NotificationCategory.General);
        }

        NotificationsUtils.MarkAsRead(NotificationCategory.General);

        Assert.True(rig.WroteNothing());
    }

    [Theory]
    [InlineData("IWF", "IWF", false)]
    [InlineData("IWF", "XYZ", true)]
    [InlineData("", "IWF", true)]
    public void AnIncomingMarchIsCombatUnlessItIsOfThePlayersAlliance(string ownTag, string marchTag, bool combat)
    {
        Login(allianceTag: ownTag);
        // SetData pairs the two lists by position: source gets "incoming_march" and alliance_tag
        // gets the tag of the case.
        var raw = new Notification(Notification.NotificationType, "march");
        raw.SetData(["source", "alliance_tag"], ["incoming_march", marchTag]);
        BaseNotification march = new ZorvikNotificationParser().Create(raw);

        // Checked first because the combat answer below is about marches only if the parser chose
        // the march type from the source.
        Assert.IsType<IncomingMarchMarchNotification>(march);
        Assert.Equal(combat, NotificationsUtils.IsCombatNotification(march));
    }

    /// <summary>
    /// Where the player was attacked, the outcome changes sides but keeps its kind: VictoryPower
    /// becomes DefeatPower, and DefeatAnnihilation becomes VictoryAnnihilation. Draw and Error have
    /// no opposite and stay as they are, as does the outcome of an attack on a city.
    /// </summary>
    [Theory]
    [InlineData(NotificationSource.Attacked, CombatOutcome.VictoryPower, CombatOutcome.DefeatPower)]
    [InlineData(NotificationSource.TerritoryNodeAttacked, CombatOutcome.DefeatAnnihilation, CombatOutcome.VictoryAnnihilation)]
    [InlineData(NotificationSource.Attacked, CombatOutcome.DrawPower, CombatOutcome.DrawPower)]
    [InlineData(NotificationSource.Attacked, CombatOutcome.Error, CombatOutcome.Error)]
    [InlineData(NotificationSource.InteractAttackCity, CombatOutcome.VictoryPower, CombatOutcome.VictoryPower)]
    public void AReportOfBeingAttackedIsToldFromTheDefendersSide(NotificationSource source, CombatOutcome outcome, CombatOutcome shown) =>
        Assert.Equal(shown, NotificationsUtils.GetMarchOutcomeForDisplay(source, outcome));

    /// <summary>
    /// The outcome is not turned round here as it is for display: Attacked with VictoryPower gives
    /// a "victorious" key. The source chooses between "attacked" and "attack", a rally puts
    /// "rally_" in front, and no key tells power from annihilation. Error has no headline and gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData(NotificationSource.Attacked, CombatOutcome.DrawAnnihilation, false, "attacked_draw_text")]
    [InlineData(NotificationSource.Attacked, CombatOutcome.VictoryPower, true, "rally_attacked_victorious_text")]
    [InlineData(NotificationSource.Attacked, CombatOutcome.DefeatAnnihilation, false, "attacked_defeat_text")]
    [InlineData(NotificationSource.InteractAttackNpc, CombatOutcome.VictoryAnnihilation, false, "attack_succeeded_text")]
    [InlineData(NotificationSource.InteractAttackCity, CombatOutcome.DefeatPower, true, "rally_attack_failed_text")]
    [InlineData(NotificationSource.InteractAttackCity, CombatOutcome.DrawPower, true, "rally_attack_draw_text")]
    [InlineData(NotificationSource.Attacked, CombatOutcome.Error, false, null)]
    public void TheHeadlineKeyFollowsSideRallyAndOutcome(NotificationSource source, CombatOutcome outcome, bool rally, string? key) =>
        Assert.Equal(key, NotificationsUtils.ReturnDisplayString(source, outcome, rally));

    /// <summary>
    /// Error shares the text and colour of a draw. Annihilation shows in the victory text, while a
    /// draw by annihilation reads as a plain draw.
    /// </summary>
    [Theory]
    [InlineData(CombatOutcome.VictoryAnnihilation, "victory_annihilation_text", "#43F4EC")]
    [InlineData(CombatOutcome.DefeatPower, "defeat_text", "#F1141D")]
    [InlineData(CombatOutcome.DrawAnnihilation, "draw_text", "#9EBFC6")]
    [InlineData(CombatOutcome.Error, "draw_text", "#9EBFC6")]
    public void AnOutcomeHasItsResultTextAndColour(CombatOutcome outcome, string text, string hex)
    {
        Assert.Equal(text, NotificationsUtils.GetCombatResultText(outcome));
        Assert.Equal(ColorUtils.HexToColor(hex), NotificationsUtils.GetCombatResultColor(outcome));
    }

    /// <summary>
    /// Each coded letter becomes one Windows-1252 byte, not a UTF-8 pair: U+00E9 gives %E9, and
    /// U+017D, whose code point does not fit a byte, gives %8E. The last case shows that blanks and
    /// the letters and signs in it pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("caf\u00e9.png", "caf%E9.png")]
    [InlineData("stra\u00dfe", "stra%DFe")]
    [InlineData("\u017Dar \u00a1", "%8Ear %A1")]
    [InlineData("\u00f8 \u00d8 \u00d7 \u00f7 plain", "\u00f8 \u00d8 \u00d7 \u00f7 plain")]
    public void AccentedLettersOfAnImagePathArePercentCoded(string path, string coded) =>
        Assert.Equal(coded, NotificationsUtils.UrlSafeFilePath(path));

    [Theory]
    [InlineData(NotificationSource.Attacked, "Raider", " [RDR]", 11L)]
    [InlineData(NotificationSource.InteractAttackCity, "Keeper", "", 22L)]
    public void TheEnemyIsTheSenderOfAnAttackOnThePlayerElseTheTargetsOwner(NotificationSource source, string name, string tag, long uid)
    {
        // For Attacked the first of each pair wins (Raider, RDR, 11), otherwise the second
        // (Keeper, no tag, 22). The tag comes back with a leading blank and brackets, ready to
        // follow a name, and an empty tag stays empty instead of becoming " []".
        Assert.Equal(name, NotificationsUtils.GetEnemyName(source, "Raider", "Keeper"));
        Assert.Equal(tag, NotificationsUtils.GetEnemyTag(source, "RDR", string.Empty));
        Assert.Equal(uid, NotificationsUtils.GetEnemyUid(source, 11, 22));
    }

    /// <summary>
    /// The colour tag is built with the same helper and constant, so this test fixes only the inner
    /// "[12,34]".
    /// </summary>
    [Fact]
    public void ACoordinateIsBracketedWithoutABlankInsideAColourTag() =>
        Assert.Equal(TextUtils.ColorTag("[12,34]", ColorDefines.HighlightedHex), NotificationsUtils.GetCoordinateString(12, 34));

    [Fact]
    public void MissingListsCountNothingWithAWarning()
    {
        // A null list counts as 0 instead of throwing, and each of the two methods leaves its own
        // warning in the world's log.
        Assert.Equal(0, NotificationsUtils.CountUnitList(null));
        Assert.Equal(0, NotificationsUtils.CountCurrencyList(null));

        Assert.Contains(world.Log.Warnings, line => line.Contains("Unit list is missing", StringComparison.Ordinal));
        Assert.Contains(world.Log.Warnings, line => line.Contains("currency list is missing", StringComparison.Ordinal));
    }
}
