using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// A simple-list visibility scroll view of 1,000 rows of 20 units under a 400-unit viewport, scrolled by one wheel
/// notch of 7 units in each of 120 frames (then back, so every invocation starts at the top). Reported per
/// invocation of 120 frames; <see cref="VisitsPerFrame"/> prints the rows tested per frame after the run. The floor
/// moves the content by hand in the same 120 frames and switches on and off only the rows that cross the viewport's
/// edges, found by their index, with no row tested.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class VisibilityListBenchmark
{
    public const int Rows = 1000;
    public const int Frames = 120;
    private TestEngine engine = null!;
    private CountingView view = null!;
    private PointerEventData wheel = null!;
    private EventSystem eventSystem = null!;
    private RectTransform content = null!;
    private readonly List<SceneObject> rows = new(Rows);
    private float offset;
    private int shownFirst;

    public static double VisitsPerFrame { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: s => s with { QuietConsole = true });
        eventSystem = new SceneObject("events").AddComponent<EventSystem>();
        wheel = new PointerEventData(eventSystem);
        var root = UiObjects.Create("scroll", null, r => r.SizeDelta = new Vector2(100, 400));
        var viewport = UiObjects.Create("viewport", root, r => (r.AnchorMin, r.AnchorMax, r.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero));
        content = UiObjects.Create("content", viewport, Top(Rows * 20f));
        for (int i = 0; i < Rows; i++)
        {
            RectTransform row = UiObjects.Create("row", content, Top(20f));
            row.AnchoredPosition = new Vector2(0, -i * 20f);
            rows.Add(row.SceneObject);
        }

        view = root.SceneObject.AddComponent<CountingView>();
        (view.Content, view.Viewport, view.isSimpleList, view.Inertia) = (content, viewport, true, false);
        engine.Step();
        view.RequestVisibleContentUpdate(false, false);
        engine.StepFrames(3);
    }

    /// <summary>The floor's set-up: the same list, its view asleep and the first rows shown as the view shows them.</summary>
    [GlobalSetup(Target = nameof(BareScrolling))]
    public void SetupBareScrolling()
    {
        Setup();
        view.Enabled = false;
        for (int row = 0; row < Rows; row++)
        {
            rows[row].SetActive(row < 21);
        }

        engine.Step();
    }

    /// <summary>The floor: the content moved a notch a frame, the rows crossing the edges switched by their index.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public void BareScrolling()
    {
        for (int i = 0; i < Frames; i++)
        {
            offset = Math.Clamp(offset + (i < Frames / 2 ? 7f : -7f), 0f, (Rows * 20f) - 400f);
            content.AnchoredPosition = new Vector2(0, offset);
            int first = (int)(offset / 20f);
            for (int row = Math.Min(first, shownFirst); row < Math.Max(first, shownFirst); row++)
            {
                rows[row].SetActive(row >= first);
            }

            for (int row = Math.Min(first, shownFirst) + 21; row < Math.Min(Rows, Math.Max(first, shownFirst) + 21); row++)
            {
                rows[row].SetActive(row < first + 21);
            }

            shownFirst = first;
            engine.Step();
        }
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void WheelScrolling()
    {
        view.Visits = 0;
        for (int i = 0; i < Frames; i++)
        {
            wheel.ScrollDelta = new Vector2(0, i < Frames / 2 ? -7f : 7f);
            view.OnScroll(wheel);
            engine.Step();
        }

        VisitsPerFrame = view.Visits / (double)Frames;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// rows visited per frame: {VisitsPerFrame:0.0} (visible rows: {400 / 20 + 1})");
        engine.Dispose();
    }

    private static Action<RectTransform> Top(float height) => r =>
    {
        (r.AnchorMin, r.AnchorMax, r.Pivot) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        r.SizeDelta = new Vector2(0, height);
    };

    private sealed class CountingView : VisibilityScrollRect
    {
        public int Visits;

        protected override bool? HandleChildVisibility(int index)
        {
            Visits++;
            return base.HandleChildVisibility(index);
        }
    }
}
