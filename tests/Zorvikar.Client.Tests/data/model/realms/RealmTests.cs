/*
 * Checks a realm's time window, its leading assigned realm, point history, relocation targets and
 * generated names. Record and Assigned build realms from small JSON texts, and Config builds
 * server settings for a session. The naming and level-limit methods are static and read the
 * current session's configuration, so those tests start a session before asking for configured
 * values.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Realms;

public sealed class RealmTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    private static Realm Record(string json) => ((Realm?)Parse<RealmMold>(json))!;

    /// <summary>
    /// Realms are numbered from 100 by position, so the points at index 2 belong to realm 102.
    /// </summary>
    private static string Assigned(params long[] points) =>
        "[" + string.Join(", ", points.Select((p, i) => "{\"subtype\": \"assigned_realm\", \"realm\": " + (100 + i) + ", \"points\": " + p + "}")) + "]";

    /// <summary>
    /// The start second already counts as active. The end second is neither active nor ended, as
    /// the row with an end offset of 0 shows; the realm has ended only from the second after it.
    /// </summary>
    [Theory]
    [InlineData(-10, 10, true, false, false)]
    [InlineData(0, 10, true, false, false)]
    [InlineData(1, 10, false, true, false)]
    [InlineData(-10, 0, false, false, false)]
    [InlineData(-10, -1, false, false, true)]
    public void ARealmRunsFromItsStartSecondUpToItsEndSecond(long startOffset, long endOffset, bool active, bool scheduled, bool ended)
    {
        var realm = Record("{\"start_ts\": " + (Now + startOffset) + ", \"end_ts\": " + (Now + endOffset) + "}");

        Assert.Equal((active, scheduled, ended), (realm.IsActive(), realm.IsScheduled(), realm.HasEnded()));
    }

    /// <summary>
    /// -1 is not cast to the enum but ignored, which leaves Low and New, while 3 maps to VeryHigh
    /// and Veteran.
    /// </summary>
    [Fact]
    public void NegativeClassesLeaveTheDefaults()
    {
        var realm = Record("""{"_population": -1, "_age": -1}""");
        var known = Record("""{"_population": 3, "_age": 3}""");

        Assert.Equal((RealmPopulation.Low, RealmAge.New), (realm.Population, realm.Age));
        Assert.Equal((RealmPopulation.VeryHigh, RealmAge.Veteran), (known.Population, known.Age));
    }

    /// <summary>
    /// -1 stands for no winner: two realms sharing the highest points, or an empty list, give none.
    /// A tie below the leader, as in 5, 5, 7, does not matter.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 5, 5 }, -1)]
    [InlineData(new long[] { 5, 5, 7 }, 102)]
    [InlineData(new long[] { 7, 5, 5 }, 100)]
    [InlineData(new long[] { 5, 7, 7 }, -1)]
    [InlineData(new long[] { }, -1)]
    public void OnlyASingleLeaderIsTheTopRealm(long[] points, long winner)
    {
        var realm = Record("{\"assigned_realms\": " + Assigned(points) + "}");

        Assert.Equal(winner, realm.GetTopAssignedRealm()?.Realm ?? -1);
        Assert.Equal(winner != -1, realm.IsWinningRealm(winner));
        // Realm 101 wins in none of the rows, so this requires false for it, even in 5, 7, 7 where
        // it shares the lead.
        Assert.False(realm.IsWinningRealm(101) && winner != 101);
    }

    /// <summary>
    /// The history counts up from 1, so each value equals its position. With 61 values the result
    /// is 61, the last one; with 60 it is 0.
    /// </summary>
    [Theory]
    [InlineData(60, 0)]
    [InlineData(61, 61)]
    [InlineData(0, 0)]
    public void ThePreviousHourNeedsSixtyOneValuesOfHistory(int values, long expected)
    {
        var history = string.Join(",", Enumerable.Range(1, values));
        var realm = ((AssignedRealm?)Parse<AssignedRealmMold>("{\"point_history\": \"" + history + "\"}"))!;

        Assert.Equal(expected, realm.GetPointsPreviousHour());
    }

    [Fact]
    public void AnUnparsableLastValueGivesNoPreviousHour()
    {
        var history = string.Join(",", Enumerable.Range(1, 61)) + "x";

        Assert.Equal(0, ((AssignedRealm?)Parse<AssignedRealmMold>("{\"point_history\": \"" + history + "\"}"))!.GetPointsPreviousHour());
    }

    /// <summary>
    /// The list is sorted in place and returned itself, not as a copy, so code holding the realm's
    /// list sees the new order too.
    /// </summary>
    [Fact]
    public void OrderingSortsTheRealmsOwnListLowestFirst()
    {
        var realm = Record("{\"assigned_realms\": " + Assigned(9, 3, 6) + "}");

        var ordered = realm.GetOrderedAssignedRealms();

        Assert.Same(realm.GetAssignedRealms(), ordered);
        Assert.Equal(new long[] { 3, 6, 9 }, ordered.Select(r => r.Points));
    }

    [Fact]
    public void OrderingNoRealmsWarnsAndKeepsTheEmptyList()
    {
        Assert.Empty(Record("{}").GetOrderedAssignedRealms());
        Assert.Contains("Not enough AssignedRealms to sort.", world.Log.Warnings);
    }

    [Fact]
    public void RelocationTargetsAndThePlayersRealm()
    {
        var realm = Record("""{"uid": 3021, "relocate_allowed": [{"realm": 3022, "_name": "Lowlands"}]}""");

        Assert.True(realm.CanRelocateTo(3022));
        Assert.False(realm.CanRelocateTo(3023));
        Assert.Equal("Lowlands", realm.GetRelocateAllowed()[0].Name);
        // Without a session there is no player realm to compare with, so the answer is false.
        Assert.False(realm.IsPlayerRealm());
        world.StartSession().RealmUid = 3021;
        Assert.True(realm.IsPlayerRealm());
    }

    /// <summary>
    /// Uid 1 takes the primary name. From uid 2 on, (uid - 2) % 3 picks the name and (uid - 2) / 3
    /// + 1 the number: uid 10 gives 8 % 3 = 2, which is C, and 8 / 3 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(1, "Prime")]
    [InlineData(2, "A 1")]
    [InlineData(4, "C 1")]
    [InlineData(5, "A 2")]
    [InlineData(10, "C 3")]
    [InlineData(0, null)]
    public void RealmNamesCycleThroughTheRegularNames(long uid, string? expected)
    {
        world.StartSession(config: Config("""{"realms_names": {"primary_realm_name": "Prime", "regular_names": ["A", "B", "C"]}}"""));

        Assert.Equal(expected, Realm.DetermineRealmName(uid));
    }

    /// <summary>
    /// Before a session starts there is no name, and the level limit falls back to 8. With a
    /// session whose settings lack the names section, realm 1 gets a built-in name and realm 2 gets
    /// none.
    /// </summary>
    [Fact]
    public void RealmNamesWithoutTheirSection()
    {
        Assert.Null(Realm.DetermineRealmName(1));
        Assert.Equal(8, Realm.GetMaxCrossRealmLevel());

        world.StartSession(config: Config("""{"game": {"cross_realm_level": 12}}"""));

        Assert.Equal("Orlendar", Realm.DetermineRealmName(1));
        Assert.Null(Realm.DetermineRealmName(2));
        Assert.Equal(12, Realm.GetMaxCrossRealmLevel());
    }

    private static ServerConfig Config(string json)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse(json));
        return config;
    }
}
