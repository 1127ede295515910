using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Ui;

namespace Zorvikar.App.SceneBuilders;

/// <summary>The transition scene: the screen a scene transition fades in over the old scene and out over the new one.</summary>
internal static class TransitionSceneBuilder
{
    public const int CanvasOrder = 50;

    public static void Build(Scene scene)
    {
        (TransitionScene transitionScene, RectTransform content) = CanvasSceneBuilder.Create<TransitionScene>("Transition Canvas", CanvasOrder);
        RectTransform screenRect = UiObjects.Create("Transition Screen", content).Stretch();
        TransitionUI screen = screenRect.SceneObject.AddComponent<TransitionUI>();
        screen.rootCanvasGroup = screenRect.SceneObject.AddComponent<CanvasGroup>();
        screen.startingAlpha = 0f;
        screen.backgroundImage = SceneCanvas.Panel("Background", screenRect, Palette.Deep);
        screen.backgroundImage.RectTransform.Stretch();
        screen.backgroundImage.RaycastTarget = true;

        RectTransform details = UiObjects.Create("Details", screenRect).Stretch();
        screen.canvasGroup = details.SceneObject.AddComponent<CanvasGroup>();
        screen.detailsBackingImage = SceneCanvas.Panel("Details Backing", details, Palette.Panel);
        screen.detailsBackingImage.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0, 360));
        screen.stateText = SceneCanvas.Text("State", details, string.Empty, 40, TextAnchor.MiddleCenter, Palette.Text);
        screen.stateText.RectTransform.Centre(new Vector2(0.5f, 0f), new Vector2(1400, 60), new Vector2(0, 250));
        screen.additionalStateText = SceneCanvas.Text("Additional State", details, string.Empty, 28, TextAnchor.MiddleCenter, Palette.Muted);
        screen.additionalStateText.RectTransform.Centre(new Vector2(0.5f, 0f), new Vector2(1400, 40), new Vector2(0, 205));
        screen.progressContainer = UiObjects.Create("Progress", details).Centre(new Vector2(0.5f, 0f), new Vector2(1000, 28), new Vector2(0, 150)).SceneObject;
        screen.progressSlider = ProgressBarBuilder.Build("Progress Bar", (RectTransform)screen.progressContainer.Transform);
        screen.tipText = SceneCanvas.Text("Tip", details, string.Empty, 28, TextAnchor.MiddleCenter, Palette.Muted);
        screen.tipText.RectTransform.Centre(new Vector2(0.5f, 0f), new Vector2(1500, 80), new Vector2(0, 80));
        screen.spinner = SceneCanvas.Panel("Spinner", details, Palette.Accent).RectTransform
            .Centre(new Vector2(1f, 0f), new Vector2(56, 56), new Vector2(-80, 80));
        transitionScene.transitionUI = screen;
        CanvasSceneBuilder.Activate(transitionScene);
    }
}
