using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Bench.Carriers;

/// <summary>
/// The loaded city of the program against the local server, headless. <see cref="ProfilePageBuilds"/> builds the own
/// profile's Profile page 50 times, a frame after each (so that each page the next one replaces is gone), against
/// <see cref="ProfileIdleFrames"/>, 50 frames of the open profile; <see cref="ShieldLineIdleFrame"/> is a frame of the
/// recent-combat window while its shield line counts a running shield down, against <see cref="CityIdleFrame"/>. Aims: a build within 5 ms; no
/// allocation in a frame of the ticking line beyond the idle frame's.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class OwnProfileBenchmark
{
    private const int Builds = 50;

    private BenchLoadedCity city = null!;
    private OwnProfilePanel profile = null!;

    [GlobalSetup(Targets = [nameof(ProfileIdleFrames), nameof(ProfilePageBuilds)])]
    public void OpenProfile()
    {
        city = new BenchLoadedCity();
        BaseHud.Instance!.SceneObject.GetComponentInChildren<HudPlayerIcon>()!.OpenPlayerWindow();
        city.Settle(() => ActivityUtils.GetActivePanel() is OwnProfilePanel { expandedState.PageInstance: not null });
        profile = (OwnProfilePanel)ActivityUtils.GetActivePanel()!;
    }

    // The home city's shield runs for a day, so that the line counts it down all through the run.
    [GlobalSetup(Target = nameof(CityIdleFrame))]
    public void LoadShieldedCity() => city = new BenchLoadedCity(server => server.World.Update(server.World.FindOrMakePlayer(1001)!,
        state => state["cities"]![0]!["shield_until_ts"] = server.UnixNow + 86400));

    [GlobalSetup(Target = nameof(ShieldLineIdleFrame))]
    public void OpenRecentCombat()
    {
        LoadShieldedCity();
        BaseHud.Instance!.FrontLeftHUDMenu!.recentCombatButton!.button!.OnClick.Invoke();
        city.Settle(() => ActivityUtils.GetActivePanel() is RecentCombatPanel { shieldScript.IsRepeating: true });
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Builds)]
    public void ProfileIdleFrames()
    {
        for (int i = 0; i < Builds; i++)
        {
            city.Engine.Step();
        }
    }

    [Benchmark(OperationsPerInvoke = Builds)]
    public void ProfilePageBuilds()
    {
        for (int i = 0; i < Builds; i++)
        {
            profile.ShowExpandedPanel();
            city.Engine.Step();
        }
    }

    /// <summary>A frame of the shielded city with no window up, the baseline of the line's frame.</summary>
    [Benchmark]
    public void CityIdleFrame() => city.Engine.Step();

    [Benchmark]
    public void ShieldLineIdleFrame() => city.Engine.Step();
}
