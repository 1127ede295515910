using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine;

namespace Zorvikar.Bench.Marches;

/// <summary>
/// Two march windows of the program's loaded city. <see cref="SpeedWindowRefresh"/> is the speed window's one-second
/// refresh of a march ten hours from its end (its progress and time left), within a minute whose text is already
/// shown, as 59 of a minute's 60 refreshes are; <see cref="SpeedWindowRefreshNewMinute"/> is the one refresh a minute
/// that writes the time left again; <see cref="TradeSliderChange"/> moves the
/// first of the trade page's five currency rows between two amounts, which changes the staging march and limits the
/// other four again. The refreshes' floor sets the same bar from the march's times alone; the slider's floor moves a bare
/// slider between the same two amounts.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class MarchWindowsBenchmark
{
    public const int TradeRows = 5;

    private BenchLoadedCity city = null!;
    private MarchBoostSpeedPanel speedPanel = null!;
    private MarchResourceComponent tradeRow = null!;
    private bool raised;
    private March speedMarch = null!;
    private bool minuteOn;
    private Zorvikar.Engine.Ui.Widgets.Slider bareSlider = null!;

    [GlobalSetup]
    public void Setup()
    {
        city = new BenchLoadedCity();
        Player player = Player.GetCurrentPlayer()!;
        speedPanel = MarchBoostSpeedPanel.Blueprint.Instantiate<MarchBoostSpeedPanel>();
        speedPanel.SceneObject.SetActive(true);
        March march = March.Create(player.GetHome()!, player, 20, 20, MarchIntent.Gather);
        march.Stage = MarchStage.Marching;
        long now = TimerManager.GetServerTimeSeconds();
        (march.StageStartTime, march.StageCompleteTime) = (now - 600, now + 36_000);
        speedPanel.Init(march);
        speedMarch = march;

        var staging = new StagingMarch(player.GetRealmUid(), new RealmVector(20, 20), MarchIntent.Delivery);
        if (!MarchUIUtils.OpenMarchWindow(staging, false, false))
        {
            throw new InvalidOperationException("The trade page did not open");
        }

        city.Settle(() => MarchPanel.Instance?.GetMarchPanelState() is MarchTradeState { ResourceComponents.Count: TradeRows }, () => "shown: " + MarchPanel.Instance?.GetMarchPanelState());
        tradeRow = ((MarchTradeState)MarchPanel.Instance!.GetMarchPanelState()!).ResourceComponents[0];
        bareSlider = Zorvikar.Engine.Ui.UiObjects.Create<Zorvikar.Engine.Ui.Widgets.Slider>("Bare Slider", speedPanel.Transform, slider => slider.MaxValue = tradeRow.GetSliderMaxValue());
        if (tradeRow.GetSliderMaxValue() < 200)
        {
            throw new InvalidOperationException("The first trade row carries at most " + tradeRow.GetSliderMaxValue());
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineObject.Destroy(speedPanel.SceneObject);
        city.Dispose();
    }

    /// <summary>The refreshes' floor: the bar set from the march's times, nothing else.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Refresh")]
    public float BareProgress()
    {
        long now = TimerManager.GetServerTimeSeconds();
        long duration = speedMarch.StageCompleteTime - speedMarch.StageStartTime;
        var bar = speedPanel.header!.slider!;
        bar.Value = 1f - ((speedMarch.StageCompleteTime - now) / (float)duration);
        return bar.Value;
    }

    [Benchmark]
    [BenchmarkCategory("Refresh")]
    public void SpeedWindowRefresh() => speedPanel.UpdateProgress();

    [Benchmark]
    [BenchmarkCategory("Refresh")]
    public void SpeedWindowRefreshNewMinute()
    {
        minuteOn = !minuteOn;
        speedMarch.StageCompleteTime += minuteOn ? 60 : -60;
        speedPanel.UpdateProgress();
    }

    /// <summary>The slider's floor: a bare slider moved between the same amounts.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Trade")]
    public float BareSliderChange()
    {
        raised = !raised;
        bareSlider.Value = raised ? 200 : 100;
        return bareSlider.Value;
    }

    [Benchmark]
    [BenchmarkCategory("Trade")]
    public long TradeSliderChange()
    {
        raised = !raised;
        tradeRow.slider!.Value = raised ? 200 : 100;
        return tradeRow.GetSliderValue();
    }
}
