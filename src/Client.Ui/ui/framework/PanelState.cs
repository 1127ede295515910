/*
 * Gives the pages of a multi-page panel a shared base: public entry points do the common
 * bookkeeping, then hand over to protected hooks that subclasses fill in. SetContentPanel supplies
 * the panel and window, Init supplies the context, LoadAssets starts loading, and Transition and
 * TransitionOut show and leave the page. Init has to come before any load, since the load helpers
 * take their trackers from the context held at that moment. SetContentPanel has to come before
 * Transition if the header is to reach the window.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>One page of a multi-page panel: it enters and leaves through its transitions and loads through its context.</summary>
public abstract class PanelState : Component
{
    protected IMultiContentPanel? contentPanel;
    protected ZorvikWindow? zorvikWindow;
    protected IPanelContext? context;

    public IPanelContext? Context => context;

    /// <summary>
    /// Set by LoadAssets and cleared only in Init, so it stays true after loading ends.
    /// </summary>
    public bool HasStartedAssetLoading { get; private set; }

    /// <summary>The context exists and loads.</summary>
    public bool IsLoadingAssets => context is { IsLoadingAssets: true };

    /// <summary>Binds the page to its panel, keeping the panel's window of this moment.</summary>
    public void SetContentPanel(IMultiContentPanel? panel)
    {
        contentPanel = panel;
        // Null for a panel that is not a ZorvikContentPanel; a window the panel gets later is not
        // seen until this is called again.
        zorvikWindow = (panel as ZorvikContentPanel)?.GetWindow();
    }

    public IMultiContentPanel? GetContentPanel() => contentPanel;

    public void Init(IPanelContext? newContext)
    {
        // Assigned before the check below, because IsLoadingAssets reads this field: a started
        // page given a context that is idle or null loses its mark, while one given a loading
        // context keeps it.
        context = newContext;

        // A load this page started and that still runs keeps its mark, so its loader does not start it again.
        if (!(HasStartedAssetLoading && IsLoadingAssets))
        {
            HasStartedAssetLoading = false;
        }

        OnInit();
    }

    public void LoadAssets()
    {
        // Marked before the hook runs, so code in OnLoadAssets already sees the load as started.
        HasStartedAssetLoading = true;
        OnLoadAssets();
    }

    public virtual void Transition(PanelState? previousState, bool animate)
    {
        // The header is set first, so OnTransition can still change it.
        SetHeader(animate);
        OnTransition(previousState, animate);
    }

    public virtual void TransitionOut(PanelState? nextState, bool animate) => OnTransitionOut(nextState, animate);

    /// <summary>
    /// PanelStateAnimator swipes only when both pages return Swipe here and both have an animation
    /// container.
    /// </summary>
    public virtual AnimationTransition GetAnimationTransition() => AnimationTransition.None;

    /// <summary>The header bar layout while this page is on top.</summary>
    public virtual HudHeaderBar.SettingType GetHudSetting() => HudHeaderBar.SettingType.Base;

    /// <summary>The node that swipes when the page changes; none for a page that does not animate.</summary>
    public virtual Component? GetAnimationContainer() => null;

    /// <summary>
    /// Pushing onto or popping from PanelStateStack does not run the activity hooks; PanelStack
    /// calls hooks of these names on whole panels.
    /// </summary>
    public virtual void OnPanelActivityAdd()
    {
    }

    public virtual void OnPanelActivityRemove()
    {
    }

    public virtual void OnPanelWindowDeactivate()
    {
    }

    public virtual void OnPanelRefresh()
    {
    }

    public virtual void OnStateReset()
    {
    }

    public virtual void OnPanelContentLoaded()
    {
    }

    public void AddAssetLoadComplete(Action callback)
    {
        // Without a context or trackers the callback is dropped, neither stored nor called.
        if (context?.AssetTrackers is { } trackers)
        {
            trackers.AssetLoadComplete += callback;
        }
    }

    public void RemoveAssetLoadComplete(Action callback)
    {
        // Looks at the current context's trackers, so a callback has to be removed before Init
        // swaps the context it was added under.
        if (context?.AssetTrackers is { } trackers)
        {
            trackers.AssetLoadComplete -= callback;
        }
    }

    /// <summary>
    /// Passes this page and the context's trackers, or null trackers without a context; the other
    /// load methods do the same.
    /// </summary>
    public AddressableLoadType LoadBlueprint(object? source, AssetReference? reference, AssetLookupSuccess<Blueprint> onSuccess, AssetLookupFail? onFail) =>
        PanelContextLoads.LoadBlueprint(this, context?.AssetTrackers, source, reference, onSuccess, onFail);

    public AddressableLoadType LoadBlueprint(object? source, IAssetReferenceQuery<Blueprint, AssetReference>? query) =>
        PanelContextLoads.LoadBlueprint(this, context?.AssetTrackers, source, query);

    public AddressableLoadType LoadBlueprintsCallback(object? source, Action<PanelCallbackQuery> completeCallback, AssetReference[] references) =>
        PanelContextLoads.LoadBlueprintsCallback(this, context?.AssetTrackers, source, completeCallback, references);

    public AddressableLoadType LoadBlueprintComponent<T>(object? source, AssetReference? reference, AssetLookupSuccess<T> onSuccess, AssetLookupFail? onFail)
        where T : class =>
        PanelContextLoads.LoadBlueprintComponent(this, context?.AssetTrackers, source, reference, onSuccess, onFail);

    public AddressableLoadType LoadBlueprintComponent<T>(object? source, IAssetReferenceQuery<T, AssetReference>? query)
        where T : class =>
        PanelContextLoads.LoadBlueprintComponent(this, context?.AssetTrackers, source, query);

    protected virtual void OnInit()
    {
    }

    protected virtual void OnLoadAssets()
    {
    }

    protected abstract void OnTransition(PanelState? previousState, bool animate);

    protected abstract void OnTransitionOut(PanelState? nextState, bool animate);

    protected abstract void SetHeader(bool animate);
}
