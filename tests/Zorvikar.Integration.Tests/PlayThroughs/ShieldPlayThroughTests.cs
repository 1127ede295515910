using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// A shield used from the HUD's shield window by the data set's player, who holds two 8-hour shields; then the program
/// is killed and started again on the same folder: the shield's window and the HUD's countdown both read the server's
/// end less the server's clock, after the restart and as the clock runs on.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class ShieldPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;

    private readonly string folder = PlayThrough.NewDataFolder("shield");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public ShieldPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void AShieldUsedCountsDownToTheServersEndAcrossARestart()
    {
        long until;
        var play = new PlayThrough(folder, clock);
        try
        {
            play.AcceptTheTerms();
            WaitForTheCity(play);
            ClaimTheDaysReward(play);

            AddShieldTimePanel window = OpenTheShields(play);
            ShieldTimeRow held = play.Context.Read(() => window.itemComponents.Single(row => row.item!.Subtype == "shield_8h"));
            play.Context.Run(() => play.Engine.Click(held.actionButton!));
            play.StepUntil(() => Until(play) > 0, "the shield in the server's copy", TimeSpan.FromSeconds(10));
            until = Until(play);
            Assert.InRange(until - play.Server.UnixNow, (8 * 3600) - 5, 8 * 3600);
            play.StepUntil(() => window.IsCounting, "the window counting down", TimeSpan.FromSeconds(10));
            ReadsTheServersEnd(play, window, until);
            play.Tap("X");
            play.Pass(TimeSpan.FromMinutes(10), TimeSpan.FromSeconds(5));
            Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
        }
        finally
        {
            play.Kill();
        }

        using var again = new PlayThrough(folder, clock);
        WaitForTheCity(again);
        Assert.Equal(until, Until(again));
        again.StepFrames(60);
        ReadsTheServersEnd(again, OpenTheShields(again), until);
        again.Tap("X");

        // Ten minutes on, both still count.
        again.Pass(TimeSpan.FromMinutes(10), TimeSpan.FromSeconds(5));
        again.StepFrames(60);
        ReadsTheServersEnd(again, OpenTheShields(again), until);
        again.Tap("X");
        Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
    }

    private static AddShieldTimePanel OpenTheShields(PlayThrough play)
    {
        play.StepUntil(() => play.Find<HudShieldButton>() is { button: { } button } && play.Engine.WhyNotClickable(button) is null, "the HUD's shield button", TimeSpan.FromSeconds(30));
        play.Context.Run(() => play.Engine.Click(play.Find<HudShieldButton>()!.button!));
        play.StepUntil(() => ActivityUtils.GetActivePanel() is AddShieldTimePanel { itemComponents.Count: > 0 }, "the shield window", TimeSpan.FromSeconds(30));
        play.StepFrames(30);
        return play.Context.Read(() => (AddShieldTimePanel)ActivityUtils.GetActivePanel()!);
    }

    // The window's time left and the HUD's countdown, each to what it shows, against the server's end less its clock; a
    // line may have been written up to two seconds before it is read. The client sets its clock to the whole second each
    // answer's time names and puts its end at its own clock's second plus the shield's length, so its end and its now
    // each stand up to a second short of the server's: a line may also read a second less.
    private static void ReadsTheServersEnd(PlayThrough play, AddShieldTimePanel window, long until)
    {
        IEnumerable<int> late = Enumerable.Range(-1, 4);
        long now = play.Server.UnixNow;
        string shown = play.Context.Read(() => window.timeRemainingText!.Text);
        string hud = play.Context.Read(() => play.Find<HudShieldButton>()!.timerText!.Text);
        Assert.True(late.Any(by => shown.Contains(play.Context.Read(() => TimeUtils.GetTimeRemaining(until - now + by)), StringComparison.Ordinal)),
            "the shield window's time left reads " + shown + ", the server's end less its clock " + play.Context.Read(() => TimeUtils.GetTimeRemaining(until - now)));
        Assert.True(late.Any(by => hud == play.Context.Read(() => TimeUtils.GetTimeRemainingShort(until - now + by))),
            "the HUD's shield countdown reads " + hud + ", the server's end less its clock " + play.Context.Read(() => TimeUtils.GetTimeRemainingShort(until - now)));
    }

    private static long Until(PlayThrough play) =>
        play.ServerCopy(Veteran)["cities"]![0]!["shield_until_ts"] is JsonValue value ? long.Parse(value.ToJsonString(), CultureInfo.InvariantCulture) : 0;
}
