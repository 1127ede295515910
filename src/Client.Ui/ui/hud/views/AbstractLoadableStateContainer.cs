/*
 * Gives slow views a loading flag that SetState raises and unsetting lowers, with empty hooks for
 * subclasses to prepare and enable the view. When loading starts with a transition, it subscribes
 * to the scene manager's event, and the handler unsubscribes and passes the splash key to the
 * transition screen. Destruction drops a subscription that is still pending.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>A view that takes time to become ready: it is loading from its set until its view is enabled.</summary>
public abstract class AbstractLoadableStateContainer : HudStateContainer
{
    protected HudView previousView;
    private GameSceneManager? splashSource;

    protected AbstractLoadableStateContainer(HudState hudState)
        : base(hudState)
    {
    }

    public override void SetState(HudView previousView, HudState previousState, bool animate)
    {
        this.previousView = previousView;
        ActivityManager.Close(false);
        // Entering the state that was already current loads without a transition, even when
        // animate is true.
        SetLoading(true, animate && previousState != hudState);
    }

    public virtual void InitState()
    {
    }

    public virtual void EnableState()
    {
    }

    public virtual void LoadTextures()
    {
    }

    public virtual void WarmupShaders()
    {
    }

    public virtual string GetSplashType() => SpriteResourceUtils.GetSplashKey(SplashType.World, "world");

    /// <summary>
    /// A load that ends after this finds the flag down, which is how AbstractWorldStateContainer
    /// knows not to enable a view already left.
    /// </summary>
    protected override void OnUnsetState(HudView nextView, bool animate) => SetLoading(false, false);

    /// <summary>Stores the loading flag; a fresh load with a transition hands the splash key to the transition screen.</summary>
    protected void SetLoading(bool isLoading, bool transition)
    {
        // Reads the old flag before it is overwritten below, so a second SetLoading(true, true)
        // during a load adds no second handler.
        if (isLoading && !loading && transition && GameClient.GetManager()?.GetSceneManager() is { } sceneManager)
        {
            splashSource = sceneManager;
            sceneManager.TransitionSceneAwakeEvent += OnTransitionSceneAwakeEvent;
        }

        loading = isLoading;
    }

    protected override void OnDestroy()
    {
        if (splashSource != null)
        {
            splashSource.TransitionSceneAwakeEvent -= OnTransitionSceneAwakeEvent;
            splashSource = null;
        }
    }

    private void OnTransitionSceneAwakeEvent(IScene scene)
    {
        if (splashSource != null)
        {
            splashSource.TransitionSceneAwakeEvent -= OnTransitionSceneAwakeEvent;
            splashSource = null;
        }

        (scene as TransitionScene)?.transitionUI?.SetSplashType(GetSplashType());
    }
}
