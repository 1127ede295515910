using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.DataSet;

/// <summary>The snapshot's dates are moved to the world's clock when the world makes the player, and stay meaningful as the world ages.</summary>
public sealed class SnapshotDatesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(400)]
    public async Task AWorldMadeLongAgoStillHasARunningChallenge(int daysSinceCreation)
    {
        (JsonObject state, long now) = await PlayerOfAWorldMadeAsync(daysSinceCreation);

        var running = state["_challenges"]!["active"]!.AsArray().OfType<JsonObject>()
            .Where(c => (long)c["start_ts"]! <= now && now < (long)c["end_ts"]!).ToList();
        Assert.NotEmpty(running);
        Assert.All(running, c => Assert.Contains(state["challenge_contrib"]!.AsArray(), contribution => (long)contribution!["challenge"]! == (long)c["uid"]!));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(400)]
    public async Task AWorldMadeLongAgoStillHasARunningBattlePass(int daysSinceCreation)
    {
        (JsonObject state, long now) = await PlayerOfAWorldMadeAsync(daysSinceCreation);

        Assert.Contains(state["_battle_passes"]!["active"]!.AsArray().OfType<JsonObject>(), pass => (long)pass["start_ts"]! <= now && now < (long)pass["end_ts"]!);
    }

    /// <summary>The player of a world made that many days ago and running since, and the world's time now.</summary>
    private static async Task<(JsonObject State, long Now)> PlayerOfAWorldMadeAsync(int daysAgo)
    {
        var clock = new ManualTimeProvider();
        using var server = new LocalGameServer(new LocalGameServerOptions { TimeProvider = clock });
        server.World.FindOrMakePlayer(1001);
        server.Start();
        clock.Advance(TimeSpan.FromDays(daysAgo));
        await server.SettleAsync();
        return (server.World.FindPlayer(1001)!.Copy(), clock.GetUtcNow().ToUnixTimeSeconds());
    }
}
