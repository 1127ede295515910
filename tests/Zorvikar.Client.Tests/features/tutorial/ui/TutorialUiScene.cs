using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Tests.Features.CityView;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Tutorial.Ui;

/// <summary>
/// A logged-in player over a game scene's canvas with its layers, its tutorial resources and the tutorial's UI
/// controller: the ground the tutorial's visuals stand on.
/// </summary>
public abstract class TutorialUiScene : CityWorldTest
{
    protected readonly GameScene scene;
    protected readonly TutorialUIController ui;

    protected TutorialUiScene()
        : base("{}")
    {
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
        world.Login();
        (scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        GameSceneResourceManager.AddTo(scene.SceneObject);
        ui = new SceneObject("Tutorial UI", scene.SceneObject).AddComponent<TutorialUIController>();
        CanvasSceneBuilder.Activate(scene);
        engine.Step();
    }

    public override void Dispose()
    {
        base.Dispose();
    }

    /// <summary>A button on the window layer, where ordinary windows sit.</summary>
    protected Button WindowButton(Vector2 size, Vector2 offset)
    {
        Image face = UiObjects.Create<Image>("Window Button", scene.GetWindowTransform()!, image => image.RectTransform.Centre(new Vector2(0.5f, 0.5f), size, offset));
        Button button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        engine.Step();
        return button;
    }

    /// <summary>Points an indicator at the target for the substep and waits, frame by frame, until it is shown.</summary>
    protected TutorialIndicatorOverlay Point(ClientTutorialSubstep substep, Component target)
    {
        TutorialIndicatorOverlay? shown = null;
        ui.DisplayUITutorialIndicator(substep, target, overlay => shown = overlay, () => Assert.Fail("the indicator failed"));
        for (int frame = 0; frame < 30 && shown == null; frame++)
        {
            engine.Step();
        }

        Assert.NotNull(shown);
        engine.Step();
        return shown!;
    }

    protected sealed class Substep : ClientTutorialSubstep
    {
        public override ITutorialAction? CreateTutorialAction(ClientTutorial tutorial) => null;
    }
}
