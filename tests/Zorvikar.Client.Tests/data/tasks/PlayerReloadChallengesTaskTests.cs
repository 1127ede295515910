/*
 * Checks how a challenges reload changes a logged-in player's contributions and overwrites: each
 * case sends the task, plays one reply by hand and counts what the player then holds.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>A challenges reload replaces the contributions and overwrites with what the server holds now, also with none.</summary>
public sealed class PlayerReloadChallengesTaskTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The empty reply leaves (1, 1), so the login snapshot has to hold one contribution and one
    /// overwrite. The second row names no overwrites and therefore keeps that 1.
    /// </summary>
    [Theory]
    [InlineData("""{"challenge_contrib": [], "_overwrites": []}""", 0, 0)]
    [InlineData("""{"challenge_contrib": [{"challenge": 4402, "points": 5}, {"challenge": 4403}]}""", 2, 1)]
    [InlineData("""{}""", 1, 1)]
    public void AnEmptyListEmptiesWhatThePlayerHeldAndAnAbsentOneKeepsIt(string result, int contributions, int overwrites)
    {
        Player player = world.Login();
        var wire = new TaskWire(world);

        wire.Answer(wire.Send(new PlayerReloadChallengesTask()), """{"data": {"result": """ + result + "}}");

        Assert.Equal((contributions, overwrites), (player.GetChallengeContributions().Count, player.Overwrites?.Count ?? 0));
    }
}
