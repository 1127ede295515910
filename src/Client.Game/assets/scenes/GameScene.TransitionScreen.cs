using System.Collections;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Scenes;

public partial class GameScene
{
    /// <summary>Seconds the scene's transition screen waits for its panel before it gives up and hides.</summary>
    public const double AwaitWindowTimeoutSecs = 30;

    public const string DefaultSplashKey = "world";

    /// <summary>
    /// Shows the scene's own transition screen until the panel is on screen: the battle's squad selection opens its
    /// panel behind it. Without a transition screen nothing happens.
    /// </summary>
    public void ShowTransitionUI(Component? panelSpawning, string loadingText, SplashType splashType, bool showProgress)
    {
        TransitionUI? screen = transitionUI;
        if (screen == null)
        {
            return;
        }

        if (screen.rootCanvasGroup != null)
        {
            screen.rootCanvasGroup.Alpha = 1f;
        }

        if (screen.canvasGroup != null)
        {
            screen.canvasGroup.Alpha = 1f;
        }

        if (screen.stateText != null)
        {
            screen.stateText.Text = loadingText;
        }

        screen.SetSplashType(SpriteResourceUtils.GetSplashKey(splashType, DefaultSplashKey));
        screen.ToggleProgressSlider(showProgress);
        screen.ToggleProgressText(showProgress);
        StartRoutine(AwaitWindowActive(panelSpawning));
    }

    // A panel that never comes (destroyed while it was being made, or a load that never ends) would leave the
    // player under the screen for good, so the wait ends with the panel gone or after the time-out.
    private IEnumerator AwaitWindowActive(Component? panelSpawning)
    {
        transitionUI?.SceneObject.SetActive(true);
        double giveUpAt = Time.UnscaledTime + AwaitWindowTimeoutSecs;
        while (EngineObject.IsAlive(panelSpawning) && !panelSpawning.SceneObject.ActiveInHierarchy)
        {
            if (Time.UnscaledTime >= giveUpAt)
            {
                LogUtils.LogWarning($"Panel did not become active in time, hiding the transition screen [panel={panelSpawning.SceneObject.Name}, seconds={AwaitWindowTimeoutSecs}]");
                break;
            }

            yield return null;
        }

        HideTransitionUI();
    }

    private void HideTransitionUI()
    {
        TransitionUI? screen = transitionUI;
        if (!EngineObject.IsAlive(screen))
        {
            return;
        }

        if (screen.rootCanvasGroup != null)
        {
            screen.rootCanvasGroup.Alpha = 0f;
        }

        screen.SceneObject.SetActive(false);
    }
}
