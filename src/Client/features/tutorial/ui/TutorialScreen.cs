using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Contracts.Tutorial;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>The tutorial's answer to the scenes about its screen: the guide overlays that block and the tutorial window.</summary>
public sealed class TutorialScreen : ITutorialScreen
{
    public bool IsGuideBlocking => SoftTutorialIndicatorOverlay.GetBlocking() is not null;

    public void SetWindowShown(bool shown)
    {
        if (CoreCanvasScene.Get()?.GetTutorialTransform() is { } layer && layer.SceneObject.GetComponentInChildren<TutorialWindow>(includeInactive: true) is { } window)
        {
            window.SceneObject.SetActive(shown);
        }
    }
}
