using System.Numerics;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Ui;

namespace Zorvikar.App.SceneBuilders;

/// <summary>The transition scene: the screen a scene transition fades in over the old scene and out over the new one.</summary>
internal static class TransitionSceneBuilder
{
    public const int CanvasOrder = 50;

    public static void Build(Scene scene)
    {
        (TransitionScene transitionScene, RectTransform content) = SceneCanvas.Create<TransitionScene>("Transition Canvas", CanvasOrder);
        RectTransform screenRect = SceneCanvas.Stretch(UiObjects.Create("Transition Screen", content));
        TransitionUI screen = screenRect.SceneObject.AddComponent<TransitionUI>();
        screen.rootCanvasGroup = screenRect.SceneObject.AddComponent<CanvasGroup>();
        screen.startingAlpha = 0f;
        screen.backgroundImage = SceneCanvas.Panel("Background", screenRect, Palette.Deep);
        SceneCanvas.Stretch(screen.backgroundImage.RectTransform);
        screen.backgroundImage.RaycastTarget = true;

        RectTransform details = SceneCanvas.Stretch(UiObjects.Create("Details", screenRect));
        screen.canvasGroup = details.SceneObject.AddComponent<CanvasGroup>();
        screen.detailsBackingImage = SceneCanvas.Panel("Details Backing", details, Palette.Panel);
        SceneCanvas.Place(screen.detailsBackingImage.RectTransform, Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0, 360));
        screen.stateText = SceneCanvas.Text("State", details, string.Empty, 40, TextAnchor.MiddleCenter, Palette.Text);
        SceneCanvas.Centre(screen.stateText.RectTransform, new Vector2(0.5f, 0f), new Vector2(1400, 60), new Vector2(0, 250));
        screen.additionalStateText = SceneCanvas.Text("Additional State", details, string.Empty, 28, TextAnchor.MiddleCenter, Palette.Muted);
        SceneCanvas.Centre(screen.additionalStateText.RectTransform, new Vector2(0.5f, 0f), new Vector2(1400, 40), new Vector2(0, 205));
        screen.progressContainer = SceneCanvas.Centre(UiObjects.Create("Progress", details), new Vector2(0.5f, 0f), new Vector2(1000, 28), new Vector2(0, 150)).SceneObject;
        screen.progressSlider = ProgressBarBuilder.Build("Progress Bar", (RectTransform)screen.progressContainer.Transform);
        screen.tipText = SceneCanvas.Text("Tip", details, string.Empty, 28, TextAnchor.MiddleCenter, Palette.Muted);
        SceneCanvas.Centre(screen.tipText.RectTransform, new Vector2(0.5f, 0f), new Vector2(1500, 80), new Vector2(0, 80));
        screen.spinner = SceneCanvas.Centre(SceneCanvas.Panel("Spinner", details, Palette.Accent).RectTransform,
            new Vector2(1f, 0f), new Vector2(56, 56), new Vector2(-80, 80));
        transitionScene.transitionUI = screen;
        SceneCanvas.Activate(transitionScene);
    }
}
