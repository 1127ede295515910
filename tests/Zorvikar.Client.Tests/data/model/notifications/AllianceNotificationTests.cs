/*
 * Checks which class the parser picks for the sources of the alliance log, and how the plainer of
 * those reports turn text pairs into fields. Raw builds the untyped notification, parser.Create
 * reads its source and returns the typed object, and the test asserts or casts the class before it
 * compares values. The cases concentrate on values that depend on another key or on the send time,
 * and on codes that need a fallback.
 */
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Events.Network;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Model.Notifications;

public sealed class AllianceNotificationTests : IDisposable
{
    private readonly PushWorld world = new();
    private readonly ZorvikNotificationParser parser = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each row sends nothing but the source, so the classes must also cope with all their other
    /// keys being absent. join and create share the general class, and Assert.IsType would reject a
    /// subclass in its place.
    /// </summary>
    [Theory]
    [InlineData("join", typeof(AllianceNotification))]
    [InlineData("create", typeof(AllianceNotification))]
    [InlineData("kick", typeof(AllianceTargetNotification))]
    [InlineData("promote", typeof(AllianceRankNotification))]
    [InlineData("edit", typeof(EditAllianceNotification))]
    [InlineData("rally", typeof(RallyAllianceNotification))]
    [InlineData("rally_failed", typeof(RallyFailedAllianceNotification))]
    [InlineData("nap_violation", typeof(ViolatedNapAllianceNotification))]
    [InlineData("node_teleport", typeof(AllianceNodeTeleportNotification))]
    [InlineData("use_item_march", typeof(UseItemMarchAllianceNotification))]
    [InlineData("rescue", typeof(RescueAllianceNotification))]
    [InlineData("received_reinforce", typeof(AllianceReceivedReinforceNotification))]
    [InlineData("interact_rally", typeof(InteractRallyAllianceNotification))]
    [InlineData("interact_rally_npc", typeof(InteractRallyNPCAllianceNotification))]
    [InlineData("interact_rally_march", typeof(InteractRallyMarchAllianceNotification))]
    [InlineData("interact_rally_territory_node", typeof(AllianceMarchNotification))]
    [InlineData("territory_node_attacked", typeof(TerritoryNodeAttackedNotification))]
    [InlineData("incoming_march", typeof(IncomingMarchAllianceNotification))]
    public void EachAllianceSourceIsReadIntoItsOwnClass(string source, Type expected)
    {
        Assert.IsType(expected, parser.Create(Raw("alliance", ("source", source))));
    }

    [Fact]
    public void AJoinCarriesOnlyTheActingMember()
    {
        var join = Assert.IsType<AllianceNotification>(parser.Create(Raw("alliance",
            ("source", "join"), ("player_uid", "77"), ("player_name", "Ada"), ("player_icon", "3"))));
        Assert.Equal((77L, "Ada", 3), (join.playerUid, join.playerName, join.playerIcon));
        Assert.Equal(NotificationType.Alliance, join.NotificationType);
    }

    /// <summary>
    /// carrier_id decides whether the carrier is read. Both rows send the same subtype and level,
    /// but with id 0 they are ignored and the fields stay null and 0.
    /// </summary>
    [Theory]
    [InlineData("0", null, 0)]
    [InlineData("9", "carrier_b", 4)]
    public void ARallyReadsItsCarrierOnlyWhenItHasOne(string carrierId, string? subtype, int level)
    {
        var rally = (RallyAllianceNotification)parser.Create(Raw("alliance", ("source", "rally"),
            ("target_type", "location"), ("target_x", "11"), ("target_y", "12"), ("seconds", "300"), ("capacity", "5"),
            ("carrier_id", carrierId), ("carrier_subtype", "carrier_b"), ("carrier_level", "4")));
        Assert.Equal(("location", 11, 12, 300, 5), (rally.targetType, rally.targetX, rally.targetY, rally.seconds, rally.capacity));
        Assert.Equal((subtype, level), (rally.carrierSubtype, rally.carrierLevel));
    }

    [Fact]
    public void AnAddedItemExpiresItsDurationAfterItWasSentAndTheAllianceItemCopiesAllFour()
    {
        Notification raw = Raw("alliance", ("source", "add_item"), ("subtype", "banner"), ("quantity", "2"), ("duration", "3600"));
        // The sent time is set before parsing because the expiry is counted from it: 1,000,000 +
        // 3,600 = 1,003,600. The duration alone says nothing about when the item ends.
        raw.SentTime = 1_000_000;
        var added = (AddItemAllianceNotification)parser.Create(raw);

        Assert.Equal(1_003_600, added.expireTime);
        var item = added.GetAllianceItem();
        Assert.Equal(("banner", 2, 3600, 1_003_600L), (item.TargetSubtype, item.Quantity, item.Duration, item.ExpireTime));
    }

    /// <summary>
    /// Code 10014 maps to a known error. 123 has no match and must become FatalSyncError, so that
    /// an unknown code still gives a defined value instead of a failed parse.
    /// </summary>
    [Theory]
    [InlineData("10014", Error.AllianceFull)]
    [InlineData("123", Error.FatalSyncError)]
    public void ARallyFailureCarriesTheServersReasonOrAFatalSyncErrorForAnUnknownCode(string code, Error expected)
    {
        var failed = (RallyFailedAllianceNotification)parser.Create(Raw("alliance", ("source", "rally_failed"), ("error", code)));
        Assert.Equal(expected, failed.error);
    }

    [Fact]
    public void AnEditReadsTheSettingAsANumberAndKeepsTheValueAsText()
    {
        var edit = (EditAllianceNotification)parser.Create(Raw("alliance", ("source", "edit"), ("alliance_setting", "3"), ("value", "Hold the line")));
        // The setting travels as a number, and 3 is Motd; renumbering that enum would change the
        // meaning of incoming reports. The value is kept as text.
        Assert.Equal((AllianceSetting.Motd, "Hold the line"), (edit.allianceSetting, edit.value));
    }
}
