using System.Text.Json.Nodes;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The HUD against the server's copy where they parted before: the shield's countdown of a player whose shield is up
/// when the game starts, and after a restart, counted down with the server's clock.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class HudAgreementPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;

    private static readonly DateTimeOffset Start = new(2026, 6, 1, 8, 0, 0, TimeSpan.Zero);

    private readonly string folder = PlayThrough.NewDataFolder("hud");
    private readonly DrivenClock clock = new(Start);

    public HudAgreementPlayThroughTests() =>
        PlayThrough.BindDevice(folder, Veteran, player => player["cities"]![0]!["shield_until_ts"] = Start.AddHours(8).ToUnixTimeSeconds());

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void TheShieldsCountdownFollowsTheServersClockFromTheStartAndAfterARestart()
    {
        var play = new PlayThrough(folder, clock);
        try
        {
            play.AcceptTheTerms();
            WaitForTheCity(play);
            ClaimTheDaysReward(play);
            CountsDown(play);
        }
        finally
        {
            play.Kill();
        }

        using var again = new PlayThrough(folder, clock);
        WaitForTheCity(again);
        CountsDown(again);
        Assert.True(Shield(again.ServerCopy(Veteran)) > clock.GetUtcNow().ToUnixTimeSeconds(), "the shield ran out before the last look");
    }

    // Ten minutes, then an hour, with the player idle: the countdown reads what the server's end leaves each time.
    private static void CountsDown(PlayThrough play)
    {
        HudAgreement.Check(play, "the city");
        play.Pass(TimeSpan.FromMinutes(10), TimeSpan.FromSeconds(1));
        play.StepFrames(30);
        HudAgreement.Check(play, "ten minutes idle");
        play.Pass(TimeSpan.FromHours(1), TimeSpan.FromSeconds(5));
        play.StepFrames(30);
        HudAgreement.Check(play, "an hour idle");
    }

    private static long Shield(JsonObject player) => (long)player["cities"]![0]!["shield_until_ts"]!;
}
