using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// Headless frames of a 1920×1080 screen holding a list whose rows each have an icon, two labels and a button
/// (an image with a caption): 500 rows are 2,000 such elements. <see cref="StillFrame"/>, the floor, is a frame in
/// which nothing changes (the screen holds only the engine's own widgets, so nothing of the game is there to sleep); <see cref="FrameWithOneTextChange"/> changes one label, and its ratio to the still frame is
/// what a change costs. With <see cref="DrawTarget.Headless"/> the headless backend's draw context draws nothing, so
/// a frame is the engine's frame and the UI's layout and culling only; with <see cref="DrawTarget.Recording"/> every
/// frame also draws, through a context that records each call as a renderer's draw list would hold it.
/// The list either sits in a masked scroll view (most rows clipped away, as in the game) or fills the screen as a
/// grid, so that every element is drawn.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class UiScreenBenchmark
{
    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private string dataFolder = null!;
    private Label changing = null!;
    private int changes;

    private RecordingDrawContext? recording;

    public enum Arrangement
    {
        ScrollList,
        ScreenGrid,
    }

    public enum DrawTarget
    {
        /// <summary>The headless backend's draw context, which draws nothing.</summary>
        Headless,

        /// <summary>A context that records every draw call of the frame.</summary>
        Recording,
    }

    [Params(500, 2000)]
    public int Rows { get; set; }

    [Params(Arrangement.ScrollList, Arrangement.ScreenGrid)]
    public Arrangement Layout { get; set; }

    [Params(DrawTarget.Headless, DrawTarget.Recording)]
    public DrawTarget Drawing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        recording = Drawing == DrawTarget.Recording ? new RecordingDrawContext(1920, 1080) : null;
        var backend = new HeadlessBackend { ScreenWidth = 1920, ScreenHeight = 1080, DrawContext = recording };
        engine = new EngineLoop(new EngineSettings { DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1920, WindowHeight = 1080 }, backend, clock);
        var icon = Sprite.FromTexture(backend.CreateTexture("icon", 64, 64, new byte[64 * 64 * 4]));
        var button = Sprite.FromTexture(backend.CreateTexture("button", 48, 48, new byte[48 * 48 * 4]), new Vector4(12, 12, 12, 12));

        var canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var content = Layout == Arrangement.ScrollList ? ScrollContent(canvas.RectTransform) : GridContent(canvas.RectTransform);
        for (int i = 0; i < Rows; i++)
        {
            var row = AddRow(content, i, icon, button);
            if (i == 0)
            {
                changing = row;
            }
        }

        for (int i = 0; i < 5; i++)
        {
            StillFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void StillFrame()
    {
        recording?.Clear();
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    [Benchmark]
    public void FrameWithOneTextChange()
    {
        changing.Text = (changes++ & 1) == 0 ? "Commander 0" : "Commander 0!";
        recording?.Clear();
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    private RectTransform ScrollContent(RectTransform root)
    {
        var viewport = UiObjects.Create("Viewport", root);
        viewport.SizeDelta = new Vector2(1200, 900);
        viewport.SceneObject.AddComponent<RectMask2D>();
        var content = UiObjects.Create("Content", viewport);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var list = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 8;
        list.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return content;
    }

    private RectTransform GridContent(RectTransform root)
    {
        var grid = UiObjects.Create("Grid", root);
        grid.AnchorMin = Vector2.Zero;
        grid.AnchorMax = Vector2.One;
        grid.SizeDelta = Vector2.Zero;
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        int columns = Rows <= 500 ? 10 : 20;
        int lines = (Rows + columns - 1) / columns;
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = columns;
        layout.CellSize = new Vector2(1920f / columns, 1080f / lines);
        return grid;
    }

    private static Label AddRow(RectTransform parent, int index, Sprite icon, Sprite buttonSprite)
    {
        var row = UiObjects.Create("Row", parent);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12;
        layout.ChildForceExpandWidth = false;
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 72;

        var image = UiObjects.Create<Image>("Icon", row);
        image.Sprite = icon;
        image.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 64;

        var name = UiObjects.Create<Label>("Name", row);
        name.Text = "Commander " + index;
        name.FontSize = 28;
        name.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1;

        var power = UiObjects.Create<Label>("Power", row);
        power.Text = "Power " + (index * 7919 % 1000000).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        power.FontSize = 22;
        power.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 220;

        var button = UiObjects.Create<Image>("Button", row);
        button.Sprite = buttonSprite;
        button.Type = ImageType.Sliced;
        button.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 160;
        var caption = UiObjects.Create<Label>("Caption", button.RectTransform);
        caption.RectTransform.AnchorMin = Vector2.Zero;
        caption.RectTransform.AnchorMax = Vector2.One;
        caption.RectTransform.SizeDelta = Vector2.Zero;
        caption.Text = "Invite";
        caption.FontSize = 26;
        caption.Alignment = TextAnchor.MiddleCenter;
        return name;
    }
}
