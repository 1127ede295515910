/*
 * Checks how a realm war decides its winner, its hostile realms, its running time and its bonus
 * windows. Each test builds JSON text, parses it into a mold and casts that to the RealmWar model,
 * so the reading of the document is exercised along with the rules. Times are written relative to
 * Now, the starting clock of the shared world, and a test moves that clock with Tick before asking
 * the war again. The world must exist before time or the player's session is queried.
 */
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Realms;

/// <summary>
/// xUnit creates a new instance for each test case and disposes it afterwards, so clock changes and
/// sessions do not carry over from one case to the next.
/// </summary>
public sealed class RealmWarTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Realms 1, 2 and 3 get the points a, b and c. The war spans 100 seconds either side of Now,
    /// so it is running even when resolved is true, and the outcome depends on the flag and the
    /// points alone.
    /// </summary>
    private static RealmWar War(bool resolved, long a, long b, long c) => ((RealmWar?)Parse<RealmWarMold>(
        "{\"resolved\": " + (resolved ? "true" : "false") + ", \"start_ts\": " + (Now - 100) + ", \"end_ts\": " + (Now + 100) + ", \"assigned_realms\": ["
        + "{\"realm\": 1, \"points\": " + a + "}, {\"realm\": 2, \"points\": " + b + "}, {\"realm\": 3, \"points\": " + c + "}]}"))!;

    /// <summary>
    /// A winner of -1 matches none of the three realms, so the loop expects IsWinner to be false
    /// for each. With 10, 20, 20 the tie is for first place and nobody wins; unresolved points of
    /// 30, 30, 20 do not yet count as a tie.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 30, 20, 2L, false)]
    [InlineData(true, 30, 30, 20, -1L, true)]
    [InlineData(true, 10, 20, 20, -1L, true)]
    [InlineData(false, 10, 30, 20, -1L, false)]
    [InlineData(false, 30, 30, 20, -1L, false)]
    public void OnlyAResolvedWarWithASingleLeaderHasAWinner(bool resolved, long a, long b, long c, long winner, bool tied)
    {
        var war = War(resolved, a, b, c);

        Assert.Equal(tied, war.IsWinnerTied());
        Assert.Equal(tied, war.RealmWarTied());
        foreach (var realm in new long[] { 1, 2, 3 })
        {
            Assert.Equal(realm == winner, war.IsWinner(realm));
        }
    }

    /// <summary>
    /// GetWinningRealm looks only at the points: 10, 30, 20 gives realm 2 while the war is still
    /// unresolved, and a shared lead gives null.
    /// </summary>
    [Fact]
    public void TheWinningRealmIgnoresResolution()
    {
        Assert.Equal(2, War(false, 10, 30, 20).GetWinningRealm()!.Realm);
        Assert.Null(War(false, 30, 30, 20).GetWinningRealm());
    }

    /// <summary>
    /// The one-argument form compares against the player of the current session, so it is false
    /// until StartSession has run. A realm is hostile when it is assigned to the war and is not the
    /// player's own; realm 4 is not assigned, and a null player has no enemies.
    /// </summary>
    [Fact]
    public void OtherAssignedRealmsAreHostileToThePlayer()
    {
        var war = War(false, 0, 0, 0);
        Assert.False(war.IsHostileRealm(2));

        var player = world.StartSession();
        player.RealmUid = 1;

        Assert.False(war.IsHostileRealm(1));
        Assert.True(war.IsHostileRealm(2));
        Assert.True(war.IsHostileRealm(player, 3));
        Assert.False(war.IsHostileRealm(4));
        Assert.False(war.IsHostileRealm(null, 2));
        Assert.True(war.ContainsRealm(3));
    }

    /// <summary>
    /// Tick receives advance + 100, so -100 means the start second itself and 100 means the end
    /// second, 200 seconds later. The start is inclusive. At the exact end second the war is
    /// neither active nor ended; HasEnded turns true one second after.
    /// </summary>
    [Theory]
    [InlineData(-100, true, false, false)]
    [InlineData(-101, false, true, false)]
    [InlineData(99, true, false, false)]
    [InlineData(100, false, false, false)]
    [InlineData(101, false, false, true)]
    public void AWarRunsFromItsStartSecondUpToItsEndSecond(long advance, bool active, bool future, bool ended)
    {
        var war = ((RealmWar?)Parse<RealmWarMold>("{\"start_ts\": " + Now + ", \"end_ts\": " + (Now + 200) + "}"))!;

        world.Tick(advance + 100);

        Assert.Equal((active, future, ended), (war.IsActive(), war.IsFuture(), war.HasEnded()));
    }

    /// <summary>
    /// Window offsets count from start_ts, here Now + 50, and may be negative. At Now only "a" is
    /// open, from Now - 50 up to Now + 50.
    /// </summary>
    [Fact]
    public void ActiveSubtypesAreWindowsAfterTheStart()
    {
        var war = ((RealmWar?)Parse<RealmWarMold>("{\"start_ts\": " + (Now + 50) + ", \"end_ts\": " + (Now + 5000) + ", \"active_subtypes\": ["
            + "{\"subtype\": \"a\", \"target_subtype\": \"gather\", \"start_seconds\": -100, \"end_seconds\": 0, \"multiplier\": 2},"
            + "{\"subtype\": \"b\", \"target_subtype\": \"gather\", \"start_seconds\": 0, \"end_seconds\": 100, \"multiplier\": 3},"
            + "{\"subtype\": \"c\", \"target_subtype\": \"kill\", \"start_seconds\": 0, \"end_seconds\": 1000, \"multiplier\": 4}]}"))!;

        Assert.Equal("a", war.GetActiveSubtype("gather")!.Subtype);
        Assert.Null(war.GetActiveSubtype("kill"));

        // The clock now stands on the start second, where "a" closes and "b" opens. An end offset
        // is exclusive, so "b" is returned although "a" is listed first.
        world.Tick(50);
        Assert.Equal("b", war.GetActiveSubtype("gather")!.Subtype);
        Assert.Equal("c", war.GetActiveSubtype("kill")!.Subtype);

        // Ticks add up: this is 100 seconds after the start, the excluded end of "b".
        world.Tick(100);
        Assert.Null(war.GetActiveSubtype("gather"));
    }

    [Fact]
    public void TheWarCarriesItsPrize()
    {
        var war = ((RealmWar?)Parse<RealmWarMold>("""
            {"uid": 902, "winner_overwrite_uid": 771, "winner_buffs": [{"subtype": "war_winner_attack"}],
             "_winner_overwrite": {"subtype": "war_winner", "uid": 771, "tag": "WAR"},
             "winner_item_subtype": "war_chest", "winner_item_quantity": 2, "winner_item_duration": 604800}
            """))!;

        Assert.Equal((902L, 771L, "war_chest", 2, 604800L), (war.UniqueId, war.WinnerOverwriteUid, war.WinnerItemSubtype, war.WinnerItemQuantity, war.WinnerItemDuration));
        Assert.Equal("war_winner_attack", Assert.Single(war.GetWinnerBuffs()).Subtype);
        Assert.Equal("WAR", war.GetWinnerOverwrite()!.ToString());
    }
}
