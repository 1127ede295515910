using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// A short popup over a structure of the city: it springs open and fades in, and once it stands its indicator effect
/// shows and the caller is told.
/// </summary>
public partial class TutorialStructurePopup : Component
{
    public const float AnimateInSeconds = 1.5f;

    public Canvas? uiCanvas;

    public RectTransform? popup;

    public CanvasGroup? popupCanvasGroup;

    public SceneObject? indicatorEffect;

    public Action? onComplete;

    /// <summary>Its state at creation: the canvas on the scene's camera, the popup and the effect hidden.</summary>
    public void Prepare()
    {
        // The tutorial scene's camera where there is one; over the city, the city's.
        if (uiCanvas != null && CameraManager.Instance is { } cameras)
        {
            uiCanvas.WorldCamera = cameras.tutorialCamera ?? cameras.cityCamera;
        }

        indicatorEffect?.SetActive(false);
        popup?.SceneObject.SetActive(false);
    }

    public void AnimateIn(Action? completed)
    {
        onComplete = completed;
        if (popup == null)
        {
            Finish();
            return;
        }

        popup.LocalScale = System.Numerics.Vector3.Zero;
        popup.SceneObject.SetActive(true);
        popup.Scale(1f, AnimateInSeconds, Ease.OutElastic).SetLink(SceneObject).OnComplete(Finish);
        if (popupCanvasGroup != null)
        {
            popupCanvasGroup.Alpha = 0f;
            popupCanvasGroup.Fade(1f, AnimateInSeconds).SetLink(SceneObject);
        }
    }

    private void Finish()
    {
        indicatorEffect?.SetActive(true);
        onComplete?.Invoke();
    }
}
