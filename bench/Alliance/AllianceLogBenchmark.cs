using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Alliance.Window.Records;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Bench.Alliance;

/// <summary>
/// The loaded city of the program against the local server, headless, its player a member of the data set's alliance
/// whose log holds 1,000 records, already read into the alliance category. <see cref="OpenLog"/> is the log window
/// shown and its first frame (places and rows for the records in view only); <see cref="WheelScrollFrame"/> is a frame
/// of the open log scrolled down by one notch of the wheel, which moves places out of view to the records coming in.
/// Its allocations are the rows made for those. The opening's floor makes as many bare rows as the log shows
/// (<see cref="BareRows"/>) and runs the frame; the scrolling's floor is the same frames of the open log, not scrolled.
/// Medians: an opening 7.55 ms while the log made a place per record (that floor, 1,000 bare places, 2.59 ms).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: 1)]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class AllianceLogBenchmark
{
    private const int Records = 1000;
    private const int Frames = 60;

    private BenchLoadedCity city = null!;
    private BareRows bare = null!;
    private int placesShown;

    [GlobalSetup]
    public void Load()
    {
        city = MemberCity.Load();
        var alliance = Player.GetCurrentPlayer()!.NetworkAlliance!;
        string records = string.Join(", ", Enumerable.Range(1, Records).Select(id => $$"""
            {"subtype": "alliance", "id": {{id}}, "sent_ts": {{1_767_000_000 + id}}, "read": true, "data": [{"key": "source", "value": "join"},
             {"key": "player_uid", "value": "1002"}, {"key": "player_name", "value": "Second"}, {"key": "player_icon", "value": "1"}]}
            """));
        alliance.GetNotifications().Clear();
        alliance.GetNotifications().AddRange(Notification.ParseNotifications(JsonNode.Parse("[" + records + "]"), Client.Data.Documents.MoldManager.Get()!, true)!);
        SharedPlayerUtils.GetPlayerController()!.NotificationCache.GetNotificationCache(NotificationCategory.Alliance).ParseNotificationsSync(alliance.GetNotifications());
        bare = new BareRows(Zorvikar.Client.Ui.Hud.BaseHud.Instance!.Transform);

        // The floor makes as many rows as an open log shows.
        OpenLogAtTheTop();
        placesShown = ((AllianceLogPanel)ActivityUtils.GetActivePanel()!).scrollElements.Count;
        CloseLog();
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [IterationCleanup(Target = nameof(OpenLog))]
    public void CloseLog()
    {
        ActivityManager.Close(false);
        city.Settle(() => ActivityUtils.GetActivePanel() == null);
    }

    [IterationSetup(Targets = [nameof(WheelScrollFrame), nameof(StillLogFrames)])]
    public void OpenLogAtTheTop()
    {
        if (ActivityUtils.GetActivePanel() is not AllianceLogPanel)
        {
            OpenLog();
            city.Settle(() => ActivityUtils.GetActivePanel() is AllianceLogPanel, () => "shown: " + ActivityUtils.GetActivePanel()?.GetType().Name);
        }

        // Back at the top, where the rows of the last iteration's scroll have left.
        var log = (AllianceLogPanel)ActivityUtils.GetActivePanel()!;
        city.Settle(() => log.listed.Count == Records);
        log.scrollRect!.VerticalNormalizedPosition = 1f;
        city.Settle(() => log.scrollElements is [{ notificationObject: not null }, ..]);
        city.Engine.Hover(log.scrollElements[1]);
    }

    /// <summary>The opening's floor: a bare row for each place the log shows, in place of the last ones, then the frame.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Open")]
    public void BareShownRows()
    {
        bare.Build(placesShown, "Record");
        city.Engine.Step();
    }

    [Benchmark]
    [BenchmarkCategory("Open")]
    public void OpenLog()
    {
        AllianceWindows.ShowStandIn(WindowFactory.Instance!.GetAllianceLogWindow(), Player.GetCurrentPlayer()!.NetworkAlliance, PanelType.Window, false);
        city.Engine.Step();
    }

    /// <summary>The scrolling's floor: frames of the open log at the top, not scrolled.</summary>
    [Benchmark(OperationsPerInvoke = Frames, Baseline = true)]
    [BenchmarkCategory("Scroll")]
    public void StillLogFrames()
    {
        for (int frame = 0; frame < Frames; frame++)
        {
            city.Engine.Step();
        }
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    [BenchmarkCategory("Scroll")]
    public void WheelScrollFrame()
    {
        for (int frame = 0; frame < Frames; frame++)
        {
            city.Engine.Scroll(0f, -1f);
            city.Engine.Step();
        }

        city.Engine.Scroll(0f, 0f);
    }
}
