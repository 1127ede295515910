using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// A training of the data set's player that runs for well over an hour, its row in the HUD's base operations read
/// against the server's end less the server's clock: as it starts, ten minutes on, after the program is killed and
/// started again on the same folder, and at its end, when the row goes.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class TimerRowPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;
    private const long Barracks = 6004;

    private readonly string folder = PlayThrough.NewDataFolder("timer-row");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public TimerRowPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void ATrainingsRowCountsDownToTheServersEndAcrossARestartAndGoesAtItsEnd()
    {
        long finish;
        var play = new PlayThrough(folder, clock);
        try
        {
            play.AcceptTheTerms();
            WaitForTheCity(play);
            ClaimTheDaysReward(play);
            finish = TrainRiflemen(play);
            Assert.True(finish - play.Server.UnixNow > 1800, "the training ends in " + (finish - play.Server.UnixNow) + " s, too soon to count down across a restart");

            OpenTheOperations(play);
            ReadsTheServersEnd(play, finish);
            HudAgreement.Check(play, "the training's row shown");

            play.Pass(TimeSpan.FromMinutes(10), TimeSpan.FromSeconds(5));
            play.StepFrames(30);
            ReadsTheServersEnd(play, finish);
            HudAgreement.Check(play, "ten minutes of the training");
            Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
        }
        finally
        {
            play.Kill();
        }

        using var again = new PlayThrough(folder, clock);
        WaitForTheCity(again);
        Assert.Equal(finish, Finish(again));
        OpenTheOperations(again);
        ReadsTheServersEnd(again, finish);
        HudAgreement.Check(again, "the restart in the middle of the training");

        // Past its end on the server's clock: the riflemen are home and the row has gone.
        again.Pass(TimeSpan.FromSeconds(finish - again.Server.UnixNow + 10), TimeSpan.FromSeconds(5));
        again.StepFrames(60);
        Assert.Null(again.Context.Read(() => Row(again, finish)));
        HudAgreement.Check(again, "the training's end");
        Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
    }

    [Fact]
    public void ATimerRowThatCountsToAnEndTheServerDoesNotHoldFailsTheHudsCheck()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);
        long finish = TrainRiflemen(play);
        OpenTheOperations(play);
        ReadsTheServersEnd(play, finish);

        // The server's copy moved two hours on behind the client's back: the row still counts to the old end.
        play.Server.World.Update(play.Server.World.FindPlayer(Veteran)!, player => Queue(player)["finish_ts"] = finish + 7200);
        var failed = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => HudAgreement.Check(play, "the shifted end"));
        Assert.Contains("a timer row counts", failed.Message, StringComparison.Ordinal);
    }

    // Two hundred riflemen trained in the barracks, thirty seconds each; the server's end of the training.
    private static long TrainRiflemen(PlayThrough play)
    {
        TapStructure(play, Barracks);
        ClickAction(play, CityTileActionType.TrainUnits);
        play.Tap("200");
        play.Tap("TRAIN");
        play.StepUntil(() => Finish(play) > 0, "the training in the server's copy", TimeSpan.FromSeconds(10));
        play.Tap("X");
        return Finish(play);
    }

    // The base operations' button of the HUD's sidebar, pressed unless its panel is out already, until the training's row shows.
    private static void OpenTheOperations(PlayThrough play)
    {
        HudSidebarContainer sidebar = play.Context.Read(() => BaseHud.Instance!.sideBarContainer!);
        if (play.Context.Read(() => sidebar.expandedSidebarContainer is not { Collapsed: false }))
        {
            play.StepUntil(() => sidebar.hudLeftSidebarInstance?.GetButtonOfType(HudSidebarButtonType.BaseOperations)?.button is { } button
                && play.Engine.WhyNotClickable(button) is null, "the base operations' button", TimeSpan.FromSeconds(30));
            play.Context.Run(() => play.Engine.Click(sidebar.hudLeftSidebarInstance!.GetButtonOfType(HudSidebarButtonType.BaseOperations)!.button!));
        }

        long end = Finish(play);
        play.StepUntil(() => Row(play, end) is { } row && Shown(play, row) is { Length: > 0 }, "the training's row counting down", TimeSpan.FromSeconds(30));
        play.StepFrames(30);
    }

    // The row's countdown, to what it shows, against the server's end less the server's clock; the row's text may
    // have been written up to two seconds before it is read.
    private static void ReadsTheServersEnd(PlayThrough play, long finish)
    {
        long now = play.Server.UnixNow;
        string shown = play.Context.Read(() => Shown(play, Row(play, finish)!)) ?? string.Empty;
        Assert.True(HudAgreement.CountdownHolds(shown, finish - now),
            $"the training's row counts \"{shown}\"; the server's end is {finish - now} s on");
    }

    // The row of the timer that ends with the server's: the client's own end, made as it sent the command, may be a
    // second or two earlier than the one the server made as it took it.
    private static HudExpandedTimerComponent? Row(PlayThrough play, long finish) =>
        play.Engine.FindAll<HudExpandedTimerComponent>().FirstOrDefault(row => row.timer is { } timer && Math.Abs(timer.GetCompletionTime() - finish) <= 2);

    private static string? Shown(PlayThrough play, HudExpandedTimerComponent row) =>
        play.Engine.ShownTexts().FirstOrDefault(text => ReferenceEquals(text.Label, row.timeRemainingText))?.Text;

    private static long Finish(PlayThrough play) => play.ServerRead(Veteran, state => Queue(state)["finish_ts"] is JsonValue value
        ? long.Parse(value.ToJsonString(), CultureInfo.InvariantCulture)
        : 0);

    private static JsonObject Queue(JsonObject player) =>
        player["cities"]![0]!["production_queues"]!.AsArray().OfType<JsonObject>().Single(queue => (string?)queue["subtype"] == "unit1");
}
