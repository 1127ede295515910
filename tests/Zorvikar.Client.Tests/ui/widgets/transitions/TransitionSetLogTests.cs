/*
 * Covers a transition set that wakes with no selectable: it must log one error with its object's
 * name and leave its graphics alone.
 */
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Widgets.Transitions;

// The log goes through the game manager's logger, which the model collection's world captures.
public sealed class TransitionSetLogTests
{
    [Fact]
    public void ASetWithoutASelectableLogsItsNameAndAppliesNothing()
    {
        // Created before the engine, so the log is being captured when the set wakes, and disposed
        // after it.
        using var world = new ModelWorld();
        using var engine = TestEngine.Start();
        var node = new SceneObject("lonely set");
        var face = UiObjects.Create<Image>("face", node.Transform);
        face.Color = Color.White;

        node.AddComponent<SelectableGraphicTransitionSet>().graphicsTransitions = [new SelectableGraphicTransition { targetGraphic = face }];
        engine.Step();

        // Single also fails on a second error, so the complaint may appear only once.
        Assert.Equal("Selectable is null [name=lonely set]", Assert.Single(world.Log.Errors));
        Assert.Equal(Color.White, face.RendererColor);
    }
}
