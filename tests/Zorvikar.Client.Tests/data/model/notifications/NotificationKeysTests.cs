/*
 * Follows a raw Notification on its way to a typed one. Source keys convert to NotificationSource
 * and back, ZorvikNotificationParser picks a category and a class from the subtype and the
 * "source" pair, and the created misc notifications parse their own values. Raw builds the input
 * for the parser tests, and UnitsDeadNotificationTests imports it too. Warnings and errors are
 * read from the log of the PushWorld that belongs to the running test case.
 */
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Tests.Data.Events.Network;

namespace Zorvikar.Client.Tests.Data.Model.Notifications;

public sealed class NotificationKeysTests : IDisposable
{
    private readonly PushWorld world = new();
    private readonly ZorvikNotificationParser parser = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Splits the pairs into the parallel key and value arrays that SetData takes, keeping their
    /// order. Read is set to true so that a class which starts unread for display can be told from
    /// one that keeps the flag.
    /// </summary>
    public static Notification Raw(string subtype, params (string Key, string Value)[] pairs)
    {
        var notification = new Notification(Notification.NotificationType, subtype) { Read = true };
        notification.SetData([.. pairs.Select(p => p.Key)], [.. pairs.Select(p => p.Value)]);
        return notification;
    }

    [Theory]
    [InlineData("node_upgrade", NotificationSource.NodeUpgraded)]
    [InlineData("nap_violation", NotificationSource.NapViolation)]
    [InlineData("mutiny_start", NotificationSource.MutinyStarted)]
    [InlineData("interact_rally_npc", NotificationSource.InteractRallyNPC)]
    [InlineData("territory_node_units_dead", NotificationSource.TerritoryUnitsDead)]
    [InlineData("create", NotificationSource.Create)]
    [InlineData("use_item_march", NotificationSource.UseItemMarch)]
    public void SourceKeysConvertBothWays(string key, NotificationSource source)
    {
        // The key cannot be worked out from the member name: node_upgrade belongs to NodeUpgraded,
        // and territory_node_units_dead to TerritoryUnitsDead. Both directions therefore have to
        // be kept in step by hand.
        Assert.Equal(source, NotificationSourceConverter.Get(key));
        Assert.Equal(key, NotificationSourceConverter.Get(source));
    }

    [Theory]
    [InlineData("node_upgraded")]
    [InlineData("Join")]
    [InlineData(null)]
    public void AnUnknownSourceKeyThrowsNamingIt(string? key)
    {
        var error = Assert.Throws<ArgumentException>(() => NotificationSourceConverter.Get(key));
        // A null key adds nothing to the concatenated text, so the message expected for it
        // contains "[]".
        Assert.Equal("Notification source string [" + key + "] not mapped to a NotificationSource enum!", error.Message);
    }

    [Fact]
    public void EverySourceHasItsOwnKey()
    {
        // ToList runs the conversion for each defined member, so one without a key fails here by
        // throwing. Two members sharing a key would lower the distinct count. Adding a source
        // means adding its key and raising the 99, and the value 99 below must stay unmapped.
        var keys = Enum.GetValues<NotificationSource>().Select(NotificationSourceConverter.Get).ToList();
        Assert.Equal(99, keys.Distinct().Count());
        Assert.Throws<ArgumentException>(() => NotificationSourceConverter.Get((NotificationSource)99));
    }

    [Theory]
    [InlineData("march", "return", NotificationCategory.Hidden)]
    [InlineData("march", "interacting", NotificationCategory.Hidden)]
    [InlineData("misc", "vip_levelup", NotificationCategory.Hidden)]
    [InlineData("march", "attacked", NotificationCategory.Hostile)]
    [InlineData("progress", "structure_levelup", NotificationCategory.Progress)]
    [InlineData("social", "invite", NotificationCategory.General)]
    [InlineData("alliance", "no_such_source", NotificationCategory.Alliance)]
    public void TheCategoryFollowsTheSubtypeAndTheHiddenSources(string subtype, string source, NotificationCategory category)
    {
        // A hidden source wins over the subtype: march gives Hostile for attacked but Hidden for
        // return. A source that has no mapping does not throw here, as no_such_source still gives
        // Alliance from the subtype alone.
        Assert.Equal(category, parser.GetCategory(Raw(subtype, ("source", source))));
    }

    [Theory]
    [InlineData("march", "interacting", typeof(MarchInteractingNotification))]
    [InlineData("march", "interact_gather", typeof(InteractGatherMarchNotification))]
    [InlineData("march", "interact_failed", typeof(InteractFailedMarchNotification))]
    [InlineData("march", "attacked", typeof(AttackedNotification))]
    [InlineData("march", "interact_attack_city", typeof(CombatMarchNotification))]
    [InlineData("march", "recall", typeof(TargetMarchNotification))]
    [InlineData("march", "return", typeof(MarchNotification))]
    [InlineData("march", "scouted", typeof(ScoutedNotification))]
    [InlineData("march", "hero_released", typeof(CapturedHeroMarchNotification))]
    [InlineData("march", "interact_secure", typeof(InteractSecureMarchNotification))]
    [InlineData("march", "received_join_rally", typeof(ReceivedJoinRallyNotification))]
    [InlineData("march", "incoming_march", typeof(IncomingMarchMarchNotification))]
    [InlineData("march", "interact_scout", typeof(InteractScoutMarchNotification))]
    [InlineData("march", "interact_attack_territory_node", typeof(InteractAttackTerritoryNodeNotification))]
    [InlineData("march", "interact_rally_npc", typeof(InteractRallyNPCNotification))]
    [InlineData("march", "interact_rally_territory_node", typeof(MarchNotification))]
    [InlineData("progress", "rally", typeof(ProgressNotification))]
    [InlineData("alliance", "join", typeof(AllianceNotification))]
    [InlineData("social", "invite", typeof(InviteSocialNotification))]
    [InlineData("misc", "hero_executed", typeof(HeroExecutedMiscNotification))]
    public void CreateBuildsTheClassOfTheTypeAndSource(string subtype, string source, Type expected)
    {
        // The pair key is written as SOURCE to show that Create finds it in any case. IsType
        // accepts the exact class only, so a march source expected as MarchNotification fails if a
        // subclass is built.
        Assert.IsType(expected, parser.Create(Raw(subtype, ("SOURCE", source))));
    }

    [Fact]
    public void ASourceKeyIsComparedExactlyThoughTheDataKeyIsFoundInAnyCase()
    {
        // Three separate reasons to throw: a source value in the wrong case, a march without a
        // source pair, and a subtype that cannot be built although join is a known source.
        Assert.Throws<ArgumentException>(() => parser.Create(Raw("alliance", ("Source", "Join"))));
        Assert.Throws<ArgumentException>(() => parser.Create(Raw("march", ("owner_uid", "1"))));
        Assert.Throws<ArgumentException>(() => parser.Create(Raw("inbox", ("source", "join"))));
    }

    [Fact]
    public void AMiscSourceWithoutAClassOfItsOwnIsAPlainMiscNotificationAfterAWarning()
    {
        Assert.IsType<MiscNotification>(parser.Create(Raw("misc", ("source", "rally"))));
        Assert.Contains("Missing handling for Rally", world.Log.Warnings);
    }

    [Fact]
    public void AReadAllianceReportStartsUnreadForTheAllianceLogWhileAReadMarchReportStaysRead()
    {
        // Raw marks both reports as read, so the difference comes from what Create makes of the
        // subtype and source.
        Assert.False(parser.Create(Raw("alliance", ("source", "join"))).NotificationDisplayRead);
        Assert.True(parser.Create(Raw("march", ("source", "return"))).NotificationDisplayRead);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", false)]
    [InlineData("", false)]
    public void OnlyOneIsTrue(string text, bool expected)
    {
        var notification = (MiscNotification)parser.Create(Raw("misc", ("source", "purchase"), ("flag", text)));
        Assert.Equal(expected, notification.ParseBoolean("flag"));
        // Empty text is the one case where the two methods differ: ParseBoolean gives false and
        // ParseBooleanAllowNull gives null. The text "true" is false in both, as only "1" counts.
        Assert.Equal(text.Length == 0 ? null : expected, notification.ParseBooleanAllowNull("flag"));
    }

    [Fact]
    public void ALongThatDoesNotParseIsZeroLoggedOnlyWhenAsked()
    {
        var notification = (MiscNotification)parser.Create(Raw("misc", ("source", "purchase"), ("n", "abc")));

        // The quiet call comes first and must leave the log empty, so the error found at the end
        // can only come from ParseLongAllowNull. That method returns 0, not null, for text that is
        // present but no number.
        Assert.Equal(0, notification.ParseLong("n", false));
        Assert.Empty(world.Log.Errors);
        Assert.Equal(0, notification.ParseLongAllowNull("n"));
        Assert.Contains("Unable to parse long key: n data: abc", world.Log.Errors);
    }
}
