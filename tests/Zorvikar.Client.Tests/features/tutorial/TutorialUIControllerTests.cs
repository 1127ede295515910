/*
 * Drives the controller of the off-rails arrow in a test engine, with two bare scene objects
 * standing as canvases. The controller holds at most one arrow in OffRailsIndicator, and the tests
 * compare that reference before and after each call to tell a reused arrow from a new one. Frames
 * advance only when a test steps the engine, which the destruction and bobbing checks rely on.
 */
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Tutorial;

/// <summary>The one off-rails arrow: made once, moved between structures, destroyed when hidden.</summary>
public sealed class TutorialUIControllerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the engine is started before the scene objects
    /// below are created.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly TutorialUIController controller = new SceneObject("Tutorial UI").AddComponent<TutorialUIController>();
    private readonly Transform first = new SceneObject("First Canvas").Transform;
    private readonly Transform second = new SceneObject("Second Canvas").Transform;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheSameCanvasAgainShowsTheOneArrowAgainAndAnotherCanvasMovesIt()
    {
        controller.DisplayOffRailsStructureTutorialIndicator(first);
        OffRailsTutorialIndicator arrow = controller.OffRailsIndicator!;
        // Switched off by hand so that the next call has to show it again; otherwise the active
        // check below would pass without any work done.
        arrow.SceneObject.SetActive(false);

        controller.DisplayOffRailsStructureTutorialIndicator(first);
        Assert.Same(arrow, controller.OffRailsIndicator);
        Assert.True(arrow.SceneObject.ActiveSelf);

        controller.DisplayOffRailsStructureTutorialIndicator(second);
        Assert.Same(arrow, controller.OffRailsIndicator);
        Assert.Same(second, arrow.Transform.Parent);
        Assert.Empty(first.SceneObject.Children);
    }

    [Fact]
    public void HidingDestroysTheArrowAndTheNextShowingMakesANewOne()
    {
        controller.DisplayOffRailsStructureTutorialIndicator(first);
        OffRailsTutorialIndicator arrow = controller.OffRailsIndicator!;

        controller.HideOffRailsIndicator();
        // One frame is run before the arrow is checked for destruction.
        engine.Step();

        Assert.True(arrow.IsDestroyed);
        Assert.Null(controller.OffRailsIndicator);
        controller.DisplayOffRailsStructureTutorialIndicator(first);
        Assert.NotSame(arrow, controller.OffRailsIndicator);
    }

    [Fact]
    public void TheArrowBobsAroundItsRestWithinItsReach()
    {
        controller.DisplayOffRailsStructureTutorialIndicator(first);
        OffRailsTutorialIndicator arrow = controller.OffRailsIndicator!;
        var heights = new List<float>();

        for (int frame = 0; frame < 120; frame++)
        {
            engine.Step();
            heights.Add(arrow.arrowTransform!.LocalPosition.Y);
        }

        // The reach is 30 to either side of the rest height, with 0.01 allowed for float rounding.
        Assert.All(heights, y => Assert.InRange(y, OffRailsTutorialIndicator.ArrowRest - 30.01f, OffRailsTutorialIndicator.ArrowRest + 30.01f));
        // The full swing could span 60; more than half of that within 120 frames shows that the
        // arrow really moves, which the range check alone would not.
        Assert.True(heights.Max() - heights.Min() > 30f);
    }
}
