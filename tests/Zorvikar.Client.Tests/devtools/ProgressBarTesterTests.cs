/*
 * Checks that ProgressBarTester keeps writing its testValue to the target slider while frames run,
 * undoing a value set from elsewhere.
 */
using Zorvikar.Client.Devtools;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Devtools;

public sealed class ProgressBarTesterTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: s => s with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheBarIsHeldAtTheTestValue()
    {
        var slider = UiObjects.Create<Slider>("bar");
        (slider.MinValue, slider.MaxValue) = (0f, 1f);
        var tester = slider.SceneObject.AddComponent<ProgressBarTester>();
        (tester.targetSlider, tester.testValue) = (slider, 0.4f);
        var changes = 0;
        slider.OnValueChanged.AddListener(_ => changes++);

        engine.Step();
        slider.Value = 0.9f;
        engine.StepFrames(3);

        Assert.Equal(0.4f, slider.Value);
        // The three changes are the tester's first 0.4, the 0.9 set here and the return to 0.4;
        // the remaining frames write an equal value and raise nothing.
        Assert.Equal(3, changes);
    }
}
