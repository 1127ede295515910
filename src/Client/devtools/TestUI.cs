using System.Collections;
using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools;

/// <summary>
/// The tester's frame-time overlay: the last 120 frames' average, shortest and longest time, the v-sync count and
/// the target frame rate, written twice a second while it is shown. Each showing starts a new window of frames.
/// </summary>
public sealed class TestUI : Component
{
    public const int FrameWindow = 120;
    public const float UpdateInterval = 0.5f;

    /// <summary>The overlay on the top right of its canvas: a dark box of six lines that takes no clicks.</summary>
    public static readonly Blueprint<TestUI> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Test UI", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Place(Vector2.One, Vector2.One, new Vector2(-520f, -330f), new Vector2(-24f, -120f));
        Image box = root.AddComponent<Image>();
        box.Color = new Color(0f, 0f, 0f, 0.6f);
        box.RaycastTarget = false;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(16, 16, 8, 8);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        TestUI overlay = root.AddComponent<TestUI>();
        LabelStyle style = UiTheme.Default.BodyStyle() with { Color = Color.White };
        Label Line(string name) => WindowParts.Text(name, rect, string.Empty, style, TextAnchor.MiddleLeft);
        overlay.fpsText = Line("FPS");
        overlay.averageMSText = Line("Average");
        overlay.shortestMSText = Line("Lowest");
        overlay.longestMSText = Line("Highest");
        overlay.vSyncCountText = Line("VSync");
        overlay.targetFRText = Line("Target");
        return overlay;
    });

    public Label? fpsText;
    public Label? averageMSText;
    public Label? shortestMSText;
    public Label? longestMSText;
    public Label? vSyncCountText;
    public Label? targetFRText;

    private float[]? frameTimes;
    private int frameIndex;
    private int usedFrames;

    /// <summary>The frame rate over the recorded frames, with their average, shortest and longest time in seconds; zeros without any.</summary>
    public float GetFPS(out float averageTime, out float shortestTime, out float longestTime)
    {
        averageTime = shortestTime = longestTime = 0;
        if (frameTimes == null || usedFrames == 0)
        {
            return 0;
        }

        int count = Math.Min(usedFrames, FrameWindow);
        float sum = 0;
        shortestTime = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            float frame = frameTimes[i];
            sum += frame;
            shortestTime = Math.Min(shortestTime, frame);
            longestTime = Math.Max(longestTime, frame);
        }

        averageTime = sum / count;
        return 1f / averageTime;
    }

    public void UpdateFPSDisplay()
    {
        float fps = GetFPS(out float average, out float shortest, out float longest);
        Set(fpsText, string.Create(CultureInfo.InvariantCulture, $"FPS: {Math.Round(fps)}"));
        Set(averageMSText, "Average MS: " + (average * 1000f).ToString("0.00", CultureInfo.InvariantCulture));
        Set(shortestMSText, "Lowest MS: " + (shortest * 1000f).ToString("0.00", CultureInfo.InvariantCulture));
        Set(longestMSText, "Highest MS: " + (longest * 1000f).ToString("0.00", CultureInfo.InvariantCulture));
        Set(vSyncCountText, "vSyncCount: " + QualitySettings.Current.VSyncCount.ToString(CultureInfo.InvariantCulture));
        Set(targetFRText, "Target Frame rate: " + QualitySettings.Current.TargetFrameRate.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnEnable()
    {
        frameTimes = new float[FrameWindow];
        frameIndex = 0;
        usedFrames = 0;
        StartRoutine(Refresh());
    }

    protected override void Update() => AddFrame(Time.DeltaTime);

    /// <summary>Writes one frame's time into the window; nothing before the overlay is first shown.</summary>
    internal void AddFrame(float seconds)
    {
        if (frameTimes == null)
        {
            return;
        }

        frameTimes[frameIndex] = seconds;
        usedFrames = Math.Min(usedFrames + 1, FrameWindow);
        frameIndex = (frameIndex + 1) % FrameWindow;
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private IEnumerator Refresh()
    {
        while (SceneObject.ActiveInHierarchy && Enabled)
        {
            yield return new WaitForSeconds(UpdateInterval);
            UpdateFPSDisplay();
        }
    }
}
