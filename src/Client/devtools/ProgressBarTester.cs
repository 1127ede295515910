using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools;

/// <summary>A development aid that holds a bar at a test value; no shipped blueprint carries it.</summary>
public class ProgressBarTester : Component
{
    public Slider? targetSlider { get; set; }

    public float testValue { get; set; }

    protected override void Update()
    {
        base.Update();
        if (targetSlider is not null && !Approximately(targetSlider.Value, testValue))
        {
            targetSlider.Value = testValue;
        }
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
