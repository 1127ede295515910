using System.Collections;
using System.Globalization;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Devtools;

/// <summary>
/// The frame-rate display of the rendering test scenes: twice a second the rate and frame time of the last half
/// second and, once 300 frames have passed since the last reset, the average over every frame since with the lowest
/// and highest half-second rate. A frame only adds to two counters; the texts are written twice a second.
/// </summary>
public sealed class FPSDisplay : Component
{
    public const int TrackDelay = 300;
    public const float UpdateInterval = 0.5f;

    public Label? apiText;
    public Label? resolutionText;
    public Label? fpsText;
    public Label? averageText;

    public float totalFrameTime { get; private set; }

    public int totalFrameCount { get; private set; }

    public float updateFrameTime { get; private set; }

    public int updateFrameCount { get; private set; }

    public int trackingFrameCount { get; private set; }

    public float averageFPS { get; private set; }

    public float topFPS { get; private set; }

    /// <summary>-1 until a rate has been tracked.</summary>
    public float bottomFPS { get; private set; } = -1;

    /// <summary>Hides the average and starts the statistics afresh; the half second in progress carries on.</summary>
    public void ResetTracking()
    {
        averageText?.SceneObject.SetActive(false);
        totalFrameTime = 0;
        totalFrameCount = 0;
        trackingFrameCount = 0;
        averageFPS = 0;
        topFPS = 0;
        bottomFPS = -1;
    }

    /// <summary>Closes the half second in progress and writes the texts.</summary>
    public void UpdateFPSDisplay()
    {
        float mean = updateFrameTime / updateFrameCount;
        float fps = 1f / mean;
        TrackFPS(fps);
        if (fpsText != null)
        {
            fpsText.Text = string.Create(CultureInfo.InvariantCulture, $"FPS: {Math.Round(fps)} | Time: {Math.Round(mean * 1000f, 2)} ms");
        }

        if (averageText != null)
        {
            averageText.Text = string.Create(CultureInfo.InvariantCulture, $"Average FPS: {Math.Round(averageFPS)} ({Math.Round(bottomFPS)} ~ {Math.Round(topFPS)})");
        }

        updateFrameTime = 0;
        updateFrameCount = 0;
    }

    /// <summary>The graphics interface as the engine's backend names itself.</summary>
    public static string GraphicsApiName() =>
        EngineLoop.Current?.Backend.GetType().Name.Replace("Backend", string.Empty, StringComparison.Ordinal) ?? "None";

    protected override void Start()
    {
        if (apiText != null)
        {
            apiText.Text = "Graphics API: " + GraphicsApiName();
        }

        if (resolutionText != null)
        {
            resolutionText.Text = string.Create(CultureInfo.InvariantCulture, $"Resolution: {Screen.Width} x {Screen.Height} | Target Framerate: {QualitySettings.Current.TargetFrameRate}");
        }

        ResetTracking();
        StartRoutine(Refresh());
    }

    protected override void Update() => AddFrame(Time.UnscaledDeltaTime);

    /// <summary>Counts one frame of the half second in progress.</summary>
    internal void AddFrame(float seconds)
    {
        updateFrameTime += seconds;
        updateFrameCount++;
    }

    private void TrackFPS(float fps)
    {
        trackingFrameCount += updateFrameCount;
        if (trackingFrameCount <= TrackDelay)
        {
            return;
        }

        averageText?.SceneObject.SetActive(true);
        totalFrameTime += updateFrameTime;
        totalFrameCount += updateFrameCount;
        averageFPS = 1f / (totalFrameTime / totalFrameCount);
        if (fps > topFPS)
        {
            topFPS = fps;
        }

        if (fps < bottomFPS || bottomFPS < 0)
        {
            bottomFPS = fps;
        }
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            yield return new WaitForSeconds(UpdateInterval);
            UpdateFPSDisplay();
        }
    }
}
