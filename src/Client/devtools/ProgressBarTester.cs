using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools;

/// <summary>A development aid that holds a bar at a test value; it is never part of a shipped blueprint.</summary>
public class ProgressBarTester : Component
{
    public Slider? targetSlider { get; set; }

    public float testValue { get; set; }

    protected override void Update()
    {
        if (targetSlider != null && !Approximately(targetSlider.Value, testValue))
        {
            targetSlider.Value = testValue;
        }
    }

    private static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8f);
}
