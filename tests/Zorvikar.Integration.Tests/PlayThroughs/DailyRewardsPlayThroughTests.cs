using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Campaign;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The day's reward claimed in the daily rewards window offered over the city: the window then reads the streak the
/// server counts and the VIP points the server's next claim gives, not those of the claim just made.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class DailyRewardsPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;

    private readonly string folder = PlayThrough.NewDataFolder("daily-rewards");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public DailyRewardsPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void AfterTheDaysClaimTheWindowReadsTheServersStreakAndTheNextClaimsVipPoints()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        // A first claim: no streak, the game's start of 100 points.
        play.StepUntil(() => Shown(play).Points == "100", "the first claim's VIP points", TimeSpan.FromSeconds(30));

        play.Tap("Claim reward");
        play.StepUntil(() => play.ServerRead(Veteran, state => Streak(state) == 1), "the streak in the server's copy", TimeSpan.FromSeconds(30));
        play.Tap("Continue");

        // Tomorrow's claim continues the streak of one day: 100 and 10 for it.
        (string streak, string points) = Shown(play);
        Assert.Equal("110", points);
        Assert.Contains("1", streak, StringComparison.Ordinal);
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    private static (string Streak, string Points) Shown(PlayThrough play) => play.Context.Read(() =>
        play.Find<DailyRewardsPanel>() is { dayStreakLabel: { } streak, prestigeQuantity: { } points } ? (streak.Text, points.Text) : (string.Empty, string.Empty));

    private static long Streak(JsonObject player) =>
        player["counters"]?.AsArray().OfType<JsonObject>().Where(counter => (string?)counter["subtype"] == "consecutive_vip_points").Sum(counter => (long)counter["quantity"]!) ?? 0;
}
