/*
 * Checks three small widgets by driving them on bare scene objects and reading back the transform
 * or the image. The test engine starts with the test instance and is disposed with it. Only the
 * spinner needs the engine stepped, while toggling and colouring must show at once.
 */
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Widgets.Progress;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: s => s with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void SpinnerTurnsClockwiseAtItsSpeed()
    {
        var spinner = new SceneObject("spinner").AddComponent<Spinner>();
        spinner.spinnerRotationSpeed = 90f;

        engine.StepFor(1.0);

        // Clockwise is a negative Z turn: 90 degrees a second for one second gives -90, and the
        // added 360 brings that to 270 whether the engine reports -90 or 270.
        Assert.Equal(270f, (spinner.Transform.LocalEulerAngles.Z % 360f + 360f) % 360f, 0);
    }

    [Fact]
    public void ToggledOffIconIsTransparentButKeepsItsNode()
    {
        var icon = UiObjects.Create<Image>("icon");
        var toggle = icon.SceneObject.AddComponent<TogglableIconComponent>();
        toggle.image = icon;

        toggle.SetState(false);
        // Hiding works through alpha alone, so the node has to stay active.
        Assert.Equal((0f, true), (icon.Color.A, icon.SceneObject.ActiveSelf));
        toggle.SetState(true);
        Assert.Equal(1f, icon.Color.A);
    }

    [Fact]
    public void ColourableImageTakesTheColour()
    {
        var image = UiObjects.Create<Image>("image");
        var colourable = image.SceneObject.AddComponent<ColourableImage>();
        colourable.assignedImage = image;

        colourable.SetColor(new Color(1, 0, 0));

        Assert.Equal(new Color(1, 0, 0), image.Color);
    }
}
