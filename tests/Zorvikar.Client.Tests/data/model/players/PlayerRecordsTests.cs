/*
 * Checks that the player's small records take their values from their documents and derive the few
 * that are worked out. Each test reads a mold from JSON with world.Read, wraps it in the record
 * and compares the properties, so no player is logged in. The derived values are a title's sign, a
 * top-list value cut to a whole number, and the defaults for fields the document leaves out.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

/// <summary>The small records the player holds: titles, top-list positions, VIP levels and session records.</summary>
public sealed class PlayerRecordsTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("0.1, -0.05, 0", false)]
    [InlineData("0.1, 0.2, -0.05", true)]
    [InlineData("0.1, -0.1", false)]
    [InlineData("", false)]
    public void ATitleIsPositiveWhenMoreOfItsStatsRaiseThanLower(string modifiers, bool positive)
    {
        // Turns the list into numbered stat documents. Empty entries are dropped, so an empty
        // string gives a title without stats, which is not positive.
        var stats = string.Join(",", modifiers.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select((modifier, index) => $$"""{"subtype": "s{{index}}", "modifier": {{modifier}}}"""));

        var title = new Title(world.Read<TitleMold>($$"""{"subtype": "champion", "name": "Champion", "granted_by_alliance": 5, "stats": [{{stats}}]}"""));

        // The stats are counted, not summed: 0.1, -0.05 and 0 add up to more than zero, yet one
        // raises, one lowers and the 0 counts for neither, so the tie is not positive. With 0.1,
        // 0.2 and -0.05 it is two against one.
        Assert.Equal(positive, title.IsPositive());
        // No granting player is given, so GrantedByPlayer reads -1.
        Assert.Equal(("Champion", 5L, -1L), (title.GetName(), title.GrantedByAlliance, title.GrantedByPlayer));
    }

    [Theory]
    [InlineData(1234.9, 1234L)]
    [InlineData(-1234.9, -1234L)]
    public void ATopListValueIsCutTowardZero(double value, long whole)
    {
        var position = new ToplistPosition(world.Read<ToplistPositionMold>($$"""{"subtype": "toplist_position", "toplist": 3, "position": 18, "value": {{value}}, "timestamp": 9}"""));

        // Cutting toward zero makes -1234.9 into -1234, where rounding down would give -1235.
        // GetDoubleValue keeps the fraction.
        Assert.Equal((whole, value, 3, 18, 9L), (position.GetValue(), position.GetDoubleValue(), position.Toplist, position.Position, position.Timestamp));
    }

    [Fact]
    public void AVipLevelWithoutRewardOrStatsHasNoneOfThem()
    {
        var level = new VipLevel(world.Read<VipLevelMold>("""{"subtype": "vip_1", "points_required": 100, "instant_finish_seconds": 60}"""));

        Assert.Equal((100L, 60), (level.PointsRequired, level.InstantFinishSeconds));
        // A missing reward is null, while missing stats and missions are empty lists that can be
        // enumerated without a check.
        Assert.Null(level.Reward);
        Assert.Empty(level.GetStats());
        Assert.Empty(level.GetMissionGenerate());
    }

    [Fact]
    public void ASessionRecordKeepsEveryFigureButThePower()
    {
        // The figures all differ, so a field that ends up in the wrong property makes the
        // comparison fail. Both power and alliance_power are given, but only alliance_power is
        // compared.
        var session = new Session(world.Read<SessionMold>("""
            {"subtype": "session", "agent": "Zorvikar/1.4.2", "alliance_rank_subtype": "rank_officer", "id": 81003, "alliance_territory": 55012,
             "alliance_uid": 88120034, "alliance_power": 3500000, "power": 412000, "core_level": 14, "vip_level": 5, "platform": 3, "realm_chat_sent": 12,
             "alliance_chat_sent": 30, "messages_sent": 4, "help_sent": 55, "items_donated": 6, "hero_status": 1, "end_reason": 2, "end_ts": 1767303600, "start_ts": 1767300000}
            """));

        Assert.Equal((1767300000L, 1767303600L, "Zorvikar/1.4.2", "rank_officer", 55012L, 88120034L, 3500000L), (session.StartTime, session.EndTime, session.Agent, session.AllianceRankSubtype, session.AllianceTerritory, session.AllianceUid, session.AlliancePower));
        Assert.Equal((81003L, 14, 5, 12, 30, 4, 55), (session.Id, session.CoreLevel, session.VipLevel, session.RealmChatSent, session.AllianceChatSent, session.MessagesSent, session.HelpSent));
        Assert.Equal((6, 1, 2, 3), (session.ItemsDonated, session.HeroStatus, session.EndReason, session.Platform));
    }
}
