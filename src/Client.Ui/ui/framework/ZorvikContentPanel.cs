using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A screen of the game inside a window. It and its widgets load through its context, which lives from its first use
/// until the panel is both off the window stack and hidden, in whichever order those two happen.
/// </summary>
public abstract class ZorvikContentPanel : ContentPanel, ITrackedAssetLoader
{
    public const string MissingBackgroundError = "Tried to load background for a window that does not have isBackgroundEnabled checked.";

    protected ZorvikWindow? zorvikWindow;

    /// <summary>The callbacks feature panels subscribe to each sub panel's loading-complete event when they make it.</summary>
    protected List<Action>? subpanelActions;
    private ZorvikPanelContext? context;
    private bool isActivityActive;
    private bool isWindowActive = true;

    public IPanelContext Context => GetContext();

    /// <summary>A context exists and the shared tracker set still loads.</summary>
    public bool IsLoadingAssets => context is { IsLoadingAssets: true };

    /// <summary>The panel's window is on the window stack.</summary>
    protected bool IsOnActivityStack => isActivityActive;

    public ZorvikPanelContext GetContext() => context ??= new ZorvikPanelContext(this);

    public ZorvikPanelEvents GetPanelEvents() => GetContext().GetPanelEvents();

    /// <summary>The hosting game window; none while the panel is in no window or in a plain content window.</summary>
    public override ZorvikWindow? GetWindow() => zorvikWindow;

    public override void SetWindow(Window? newWindow)
    {
        base.SetWindow(newWindow);
        zorvikWindow = newWindow as ZorvikWindow;
        if (newWindow != null)
        {
            SetHeader();
        }
    }

    /// <summary>The assets the window must have before it opens, made fresh on each call; none by default.</summary>
    public virtual List<IPanelAssetPreloader>? GetPreloadReferences() => null;

    /// <summary>Puts the header bar back to its plain layout.</summary>
    public virtual void SetHudHeaderType() => HudHeaderBar.Instance?.SetCurrentSetting(HudHeaderBar.SettingType.Base);

    public override void OnPanelActivityAdd()
    {
        base.OnPanelActivityAdd();
        isActivityActive = true;
        GetPanelEvents().FireStartedOpening();
    }

    public override void OnPanelActivityRemove()
    {
        base.OnPanelActivityRemove();
        isActivityActive = false;
        GetPanelEvents().FireStartedClosing();
        if (!isWindowActive)
        {
            CleanupContext();
        }
    }

    public override void OnPanelWindowActivate()
    {
        base.OnPanelWindowActivate();
        isWindowActive = true;
        SetHudHeaderType();
    }

    public override void OnPanelWindowDeactivate()
    {
        base.OnPanelWindowDeactivate();
        isWindowActive = false;
        GetPanelEvents().FireClosed();
        if (!isActivityActive)
        {
            CleanupContext();
        }
    }

    /// <summary>
    /// Loads the picture behind the window through the context's sprites and gives it to the window once loaded, while
    /// the panel still sits in a game window; an overlay then hides its own backgrounds. A failed load changes nothing.
    /// </summary>
    public void LoadBackgroundSprite(AssetReferenceAtlasedSprite? reference)
    {
        if (IsDestroyed || zorvikWindow == null)
        {
            return;
        }

        if (!zorvikWindow.isBackgroundEnabled)
        {
            LogUtils.LogError(MissingBackgroundError);
            return;
        }

        PanelContextLoads.LoadSprite(this, Context.AssetTrackers, reference, BackgroundLoaded, null);
    }

    public virtual AddressableLoadType LoadBlueprint(object? source, AssetReference? reference, AssetLookupSuccess<Blueprint> onSuccess, AssetLookupFail? onFail) =>
        PanelContextLoads.LoadBlueprint(this, Context.AssetTrackers, source, reference, onSuccess, onFail);

    public virtual AddressableLoadType LoadBlueprintComponent<T>(object? source, AssetReference? reference, AssetLookupSuccess<T> onSuccess, AssetLookupFail? onFail)
        where T : class =>
        PanelContextLoads.LoadBlueprintComponent(this, Context.AssetTrackers, source, reference, onSuccess, onFail);

    public virtual AddressableLoadType LoadBlueprintComponent<T>(object? source, IAssetReferenceQuery<T, AssetReference>? query)
        where T : class =>
        PanelContextLoads.LoadBlueprintComponent(this, Context.AssetTrackers, source, query);

    public virtual AddressableLoadType LoadSprite(AssetReferenceAtlasedSprite? reference, Image image) =>
        PanelContextLoads.LoadSprite(this, Context.AssetTrackers, reference, image);

    public virtual AddressableLoadType LoadSprite(IAssetReferenceQuery<Sprite, AssetReferenceAtlasedSprite>? query) =>
        PanelContextLoads.LoadSprite(this, Context.AssetTrackers, query);

    public virtual AddressableLoadType LoadSprite(AssetReferenceAtlasedSprite? reference, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail) =>
        PanelContextLoads.LoadSprite(this, Context.AssetTrackers, reference, onSuccess, onFail);

    public AddressableLoadType LoadBlueprint(object? source, IAssetReferenceQuery<Blueprint, AssetReference>? query) =>
        PanelContextLoads.LoadBlueprint(this, Context.AssetTrackers, source, query);

    public AddressableLoadType LoadBlueprintsCallback(object? source, Action<PanelCallbackQuery> completeCallback, AssetReference[] references) =>
        PanelContextLoads.LoadBlueprintsCallback(this, Context.AssetTrackers, source, completeCallback, references);

    /// <summary>Starts loading every reference into the context's set, so that the panel finds them there; nothing once destroyed.</summary>
    public void PreloadAssets<T>(AssetReference[] references)
        where T : class
    {
        if (IsDestroyed)
        {
            return;
        }

        var tracker = AddressableUtils.GetAssetTracker<T, AssetReference>(Context.AssetTrackers, true);
        foreach (var reference in references)
        {
            AddressableUtils.LoadAsset<T, AssetReference>(this, reference, Preloaded, null, tracker);
        }
    }

    public virtual void AddAssetLoadingCompleteAction(Action callback) => (subpanelActions ??= []).Add(callback);

    public virtual void RemoveAssetLoadingCompleteAction(Action callback) => (subpanelActions ??= []).Remove(callback);

    public void ClearAssetLoadingCompleteActions() => subpanelActions?.Clear();

    /// <summary>Writes the panel's header into its window.</summary>
    public abstract void SetHeader();

    private void BackgroundLoaded(AddressableResult<Sprite> result)
    {
        if (IsDestroyed || zorvikWindow is not { IsDestroyed: false } window)
        {
            return;
        }

        window.SetBackgroundSprite(result.Asset);
        (window as ZorvikOverlayWindow)?.HideWindowBackgrounds();
    }

    private static void Preloaded<T>(AddressableResult<T> result)
    {
    }

    // The shared set belongs to its manager; only the events go, and the next use makes a new context.
    private void CleanupContext() => context = (ZorvikPanelContext?)PanelContextUtils.CleanupContext(context, false);
}
