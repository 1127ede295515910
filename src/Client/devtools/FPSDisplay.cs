using System.Globalization;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Devtools;

/// <summary>The frame-rate display of the test scenes: the current rate, and the average, best and worst frame since tracking was reset.</summary>
public sealed class FPSDisplay : Component
{
    public Label? fpsText;
    public Label? averageText;

    // The texts change only when what they show changes, so a steady frame writes no new string.
    private int shownFps = -1;
    private int shownAverageTenths = -1;

    public double totalTime { get; private set; }

    public int frameCount { get; private set; }

    public double average { get; private set; }

    /// <summary>Longest frame in seconds.</summary>
    public double top { get; private set; }

    /// <summary>Shortest frame in seconds; -1 before the first.</summary>
    public double bottom { get; private set; } = -1;

    /// <summary>Hides the average and starts the statistics afresh.</summary>
    public void ResetTracking()
    {
        if (averageText != null)
        {
            averageText.SceneObject.SetActive(false);
        }

        totalTime = 0;
        frameCount = 0;
        average = 0;
        top = 0;
        bottom = -1;
    }

    protected override void Update()
    {
        double frame = Time.UnscaledDeltaTime;
        if (frame <= 0)
        {
            return;
        }

        totalTime += frame;
        frameCount++;
        average = totalTime / frameCount;
        top = Math.Max(top, frame);
        bottom = bottom < 0 ? frame : Math.Min(bottom, frame);
        var fps = (int)Math.Round(1.0 / frame);
        if (fpsText != null && fps != shownFps)
        {
            shownFps = fps;
            fpsText.Text = string.Create(CultureInfo.InvariantCulture, $"{fps} FPS");
        }

        var tenths = (int)Math.Round(average * 10000.0);
        if (averageText != null && frameCount % 30 == 0)
        {
            averageText.SceneObject.SetActive(true);
            if (tenths != shownAverageTenths)
            {
                shownAverageTenths = tenths;
                averageText.Text = string.Create(CultureInfo.InvariantCulture, $"avg {tenths / 10.0:0.0} ms");
            }
        }
    }
}
