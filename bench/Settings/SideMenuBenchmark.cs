using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Bench.Settings;

/// <summary>
/// The side menu of the program's loaded city, headless. <see cref="OpenAndClose"/> opens the menu and closes it again,
/// without animation, after a first opening in the set-up: the time of one opening; <see cref="OpenAndCloseAfterAThousand"/>
/// is the same after a thousand openings and closes with no frame between, which cost what the first does. Their floor,
/// <see cref="BareShowAndHide"/>, switches the menu's window and panel on and off, with nothing of the menu's own work. <see cref="SlideFrame"/> is one
/// frame of a running slide-in, the frames of a half-second slide each invocation: its allocations are those of a
/// slide frame, together with the share of the slide's start (<see cref="StartSlide"/>) spread over its frames and what
/// a frame of the city costs anyway (<see cref="IdleFrame"/>): a slide frame's own allocations are what is left.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class SideMenuBenchmark
{
    private const int Openings = 100;
    private const int SlideFrames = 30;

    private BenchLoadedCity city = null!;
    private MainMenuWindow menu = null!;

    [GlobalSetup]
    public void Open()
    {
        city = new BenchLoadedCity();
        menu = Zorvikar.Client.Ui.Hud.BaseHud.Instance?.GetMainMenu() ?? throw new InvalidOperationException("The city has no main menu.");
        menu.Open(false);
        city.Engine.Step();
        menu.Close(false, false);
        city.Engine.Step();
    }

    [GlobalSetup(Target = nameof(OpenAndCloseAfterAThousand))]
    public void OpenAThousandTimes()
    {
        Open();
        for (int i = 0; i < 1000; i++)
        {
            menu.Open(false);
            menu.Close(false, false);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    /// <summary>The floor of an opening and its close: the menu's objects switched on and off.</summary>
    [Benchmark(OperationsPerInvoke = Openings, Baseline = true)]
    public void BareShowAndHide()
    {
        var window = menu.SceneObject;
        var panel = MainMenuPanel.Of(menu)!.SceneObject;
        for (int i = 0; i < Openings; i++)
        {
            window.SetActive(true);
            panel.SetActive(true);
            panel.SetActive(false);
            window.SetActive(false);
        }
    }

    [Benchmark(OperationsPerInvoke = Openings)]
    public void OpenAndClose()
    {
        for (int i = 0; i < Openings; i++)
        {
            menu.Open(false);
            menu.Close(false, false);
        }
    }

    [Benchmark(OperationsPerInvoke = Openings)]
    public void OpenAndCloseAfterAThousand() => OpenAndClose();

    /// <summary>The start of an animated opening and its close, with no frame between: what <see cref="SlideFrame"/> spreads over its frames.</summary>
    [Benchmark]
    public void StartSlide()
    {
        menu.mainMenuPanel!.Open(true);
        menu.mainMenuPanel.Close(false);
    }

    /// <summary>A frame of the city with the menu closed: what every frame costs without a slide.</summary>
    [Benchmark(OperationsPerInvoke = SlideFrames)]
    public void IdleFrame()
    {
        for (int frame = 0; frame < SlideFrames; frame++)
        {
            city.Engine.Step();
        }
    }

    [Benchmark(OperationsPerInvoke = SlideFrames)]
    public void SlideFrame()
    {
        menu.mainMenuPanel!.Open(true);
        for (int frame = 0; frame < SlideFrames; frame++)
        {
            city.Engine.Step();
        }

        menu.mainMenuPanel.Close(false);
    }
}
