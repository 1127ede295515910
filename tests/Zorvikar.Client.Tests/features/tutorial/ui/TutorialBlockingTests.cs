/*
 * Checks that blocking by the tutorial covers the current scene's windows and nothing it should
 * leave free. The tests switch blocking on through the UI controller, change the scene or the
 * blocker beneath it, and look at the blocker kept for each scene state. Scenes are built and
 * activated by CanvasSceneBuilder, and the engine must be stepped afterwards before the blockers
 * are read, as the controller follows a new scene only while frames run.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Tutorial.Ui;

/// <summary>While the tutorial blocks, only its own visuals and critical boxes take a touch, in whichever scene is current.</summary>
public sealed class TutorialBlockingTests : TutorialUiScene
{
    [Fact]
    public void ABlockingTutorialCoversTheWindowsButLetsItsIndicatorAndCriticalBoxesThrough()
    {
        var button = WindowButton(new Vector2(300f, 120f), new Vector2(-400f, 0f));
        var pressed = new List<TutorialIndicatorEventArgs>();
        // Other tutorial events add an empty list, so pressed holds indicator presses only.
        world.Events.TutorialEvent += (_, e) => pressed.AddRange(e is TutorialIndicatorEventArgs press ? [press] : []);
        var substep = new Substep();
        TutorialIndicatorOverlay overlay = Point(substep, WindowButton(new Vector2(200f, 100f), new Vector2(300f, 0f)));

        ui.ToggleTutorialBlocking(true);
        engine.Step();

        Assert.Contains("covered", engine.WhyNotClickable(button), StringComparison.Ordinal);
        engine.Click(overlay.indicatorButton!);
        engine.Step();
        Assert.Same(substep, Assert.Single(pressed).substep);
        Assert.True(overlay.IsDestroyed);

        NotificationWindow box = NotificationWindow.ShowCritical("Title", "Message", NotificationBoxStyle.Attention, NotificationBoxResult.Ok)!;
        engine.Step();
        // A null reason means the button can be clicked, even with blocking still on.
        Assert.Null(engine.WhyNotClickable(box.Buttons[0]));
        // Takes the box away, so that it cannot be what covers the window button in the last
        // check.
        EngineObject.Destroy(box.SceneObject);
        engine.Step();

        ui.ToggleTutorialBlocking(false);
        engine.Step();
        // Kept in a variable so that a failure prints what is in the way.
        string? after = engine.WhyNotClickable(button);
        Assert.True(after == null, after);
    }

    [Fact]
    public void EachSceneStateHasItsOwnBlockerAndOnlyTheCurrentOnesIsOn()
    {
        ui.ToggleTutorialBlocking(true);
        // Fetched while the city is still current, to be checked once the world scene has taken
        // over.
        var city = ui.GetBlocker(SceneState.Game)!;

        (WorldScene worldScene, _) = CanvasSceneBuilder.Create<WorldScene>("World Canvas", -1);
        CanvasSceneBuilder.Activate(worldScene);
        engine.Step();
        engine.Step();

        Assert.False(city.Enabled);
        Assert.True(ui.GetBlocker(SceneState.World)!.Enabled);
        Assert.Same(worldScene.GetTutorialTransform()!.SceneObject, ui.GetBlocker(SceneState.World)!.SceneObject);
    }

    // The tutorial scene comes over the city with a controller of its own, while the city's lives on beneath it: only
    // the newer controller sets the new scene's blocker, so lifting the blocking there frees its touches.
    [Fact]
    public void AControllerBeneathALaterScenesOwnPutsNoBlockerOnThatScene()
    {
        ui.ToggleTutorialBlocking(true);
        (TutorialScene tutorialScene, _) = CanvasSceneBuilder.Create<TutorialScene>("Tutorial Canvas", 1);
        TutorialUIController over = new SceneObject("Tutorial UI", tutorialScene.SceneObject).AddComponent<TutorialUIController>();
        CanvasSceneBuilder.Activate(tutorialScene);
        engine.Step();
        engine.Step();

        over.ToggleTutorialBlocking(false);

        var blockers = new List<Zorvikar.Client.Ui.Widgets.Touchable>();
        // Collects what really sits on the scene's object instead of asking one controller, so a
        // blocker put there by the city's controller would be found too.
        tutorialScene.GetTutorialTransform()!.SceneObject.GetComponents(blockers);
        Assert.DoesNotContain(blockers, blocker => blocker.Enabled);
        Assert.Same(over, TutorialUIController.Instance);
    }

    [Fact]
    public void AReloadedSceneOfAStateMetBeforeGetsANewBlocker()
    {
        ui.ToggleTutorialBlocking(true);
        var first = ui.GetBlocker(SceneState.Game)!;
        // Stands for a reload: the scene's blocker is gone while the state is still Game, so a
        // blocker remembered by state alone would be a dead one.
        EngineObject.Destroy(scene.GetTutorialTransform()!.SceneObject.GetComponent<Zorvikar.Client.Ui.Widgets.Touchable>()!);
        engine.Step();

        ui.ToggleTutorialBlocking(true);

        Assert.NotSame(first, ui.GetBlocker(SceneState.Game));
        Assert.True(ui.GetBlocker(SceneState.Game)!.Enabled);
    }

    [Fact]
    public void BlockingAskedForWithoutACanvasSceneIsAppliedWhenTheNextSceneStarts()
    {
        // With no scene there is nowhere to put a blocker, so the request can only be remembered
        // until the world scene starts.
        GameClient.GetManager()!.GetSceneManager().SetScene(null);
        ui.ToggleTutorialBlocking(true);
        Assert.True(ui.IsTutorialBlocking);
        Assert.Null(ui.GetBlocker(SceneState.World));

        (WorldScene worldScene, _) = CanvasSceneBuilder.Create<WorldScene>("World Canvas", -1);
        CanvasSceneBuilder.Activate(worldScene);
        engine.Step();
        engine.Step();

        Assert.True(ui.GetBlocker(SceneState.World)!.Enabled);
    }
}
