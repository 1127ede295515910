using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Bench.Alliance;

/// <summary>
/// The loaded city of the program against the local server, headless, after the player has founded an alliance.
/// <see cref="InformationPageFrame"/> is an idle frame with the alliance window open on its information page, nothing
/// changing; its floor, <see cref="StillWindowFrame"/>, is an idle frame with a window of the same family open that
/// shows only its title (the item-requests stand-in). Each invocation runs 60 frames, a second of the game's clock, so that
/// the page's once-a-second badge refresh is in the figures, which are per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class AllianceInformationFrameBenchmark
{
    private const int Frames = 60;
    private static readonly TimeSpan FoundingWait = TimeSpan.FromMinutes(1);

    private BenchLoadedCity city = null!;

    [GlobalSetup(Target = nameof(StillWindowFrame))]
    public void OpenStillWindow()
    {
        Found();
        AllianceWindows.ShowStandIn(WindowFactory.Instance!.GetAllianceItemAssistWindow(), Player.GetCurrentPlayer()!.NetworkAlliance, PanelType.Window, false);
        Settle(() => ActivityUtils.GetActivePanel() is AllianceStandInPanel);
    }

    [GlobalSetup(Target = nameof(InformationPageFrame))]
    public void OpenInformationPage()
    {
        Found();
        HudAllianceButton.OpenAllianceWindow();
        Settle(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null } window
            && window.allianceInformationState!.PageInstance!.memberCountText!.Text.StartsWith("1/", StringComparison.Ordinal));
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public void StillWindowFrame() => RunFrames();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void InformationPageFrame() => RunFrames();

    private void RunFrames()
    {
        for (int frame = 0; frame < Frames; frame++)
        {
            city.Engine.Step();
        }
    }

    // The founding's reply comes over loopback in real time while the frames run.
    private void Found()
    {
        city = new BenchLoadedCity();
        if (!new AllianceCreateTask("BNC", "Bench Mark", "en-US", AllianceStatus.Open, 0).Execute())
        {
            throw new InvalidOperationException("The alliance could not be founded.");
        }

        Settle(() => Player.GetCurrentPlayer()?.HasAlliance() == true);
    }

    private void Settle(Func<bool> reached)
    {
        var waited = Stopwatch.StartNew();
        while (!reached())
        {
            if (waited.Elapsed > FoundingWait)
            {
                throw new InvalidOperationException("The alliance window did not settle.");
            }

            city.Engine.Step();
            Thread.Sleep(1);
        }

        // The window's opening plays and the page's first lookups are answered before the frames are measured.
        for (int frame = 0; frame < 180; frame++)
        {
            city.Engine.Step();
            Thread.Sleep(1);
        }
    }
}
