using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The frame around one exchangeable content panel, with back and close buttons. The content shows at once, or, when
/// its loader needs loading, after it loaded, a placeholder standing in meanwhile.
/// </summary>
public class ContentWindow : Window, IAnimatedWindow, IBackgroundPanelWindow
{
    protected Transform? contentTransform;
    protected ContentPanel? contentPanel;
    protected GameWindowPool? pool;
    protected SceneObject? loadingContentPanel;
    protected CanvasGroup? contentCanvasGroup;
    protected IContentLoader? cachedContentLoader;
    protected bool windowAnimation = true;
    protected bool spawnBackgroundPanel = true;
    protected WindowButtonBehaviour closeButtonBehaviour = WindowButtonBehaviour.ActivityClose;

    public event Action<ContentWindow>? OnBackClicked;

    public event Action<ContentWindow>? OnCloseClicked;

    /// <summary>The hosted content panel, or null.</summary>
    public ContentPanel? ContentPanel => contentPanel;

    /// <summary>Where the content panel is placed; its canvas group gates input to the content.</summary>
    public Transform? ContentTransform
    {
        get => contentTransform;
        set
        {
            contentTransform = value;
            contentCanvasGroup = value?.SceneObject.GetComponent<CanvasGroup>();
        }
    }

    public SceneObject? LoadingContentPanel => loadingContentPanel;

    public ContentPanel? GetContentPanel() => contentPanel;

    /// <summary>The content panel as T; null when none; a content panel of another class is an invalid cast.</summary>
    public T? GetContentPanel<T>()
        where T : ContentPanel => contentPanel == null ? null : (T)contentPanel;

    /// <summary>
    /// Hosts the panel; a different previous one is parked, inactive, under the scene's canvas, and its placeholder
    /// goes. The panel already hosted keeps its placeholder, so asking the factory for a window still loading leaves it.
    /// </summary>
    public void SetContentPanel(ContentPanel? panel)
    {
        if (ReferenceEquals(contentPanel, panel))
        {
            panel?.SetWindow(this);
            return;
        }

        if (contentPanel != null && !contentPanel.IsDestroyed)
        {
            contentPanel.SceneObject.SetActive(false);
            contentPanel.SetWindow(null);
            if (GameClient.GetManager()?.GetSceneManager().GetScene() is BasicScene scene && scene.GetCanvas() is { } canvas)
            {
                contentPanel.Transform.SetParent(canvas.Transform, false);
            }
        }

        DestroyPlaceholder();
        contentPanel = panel;
        panel?.SetWindow(this);
    }

    /// <summary>Prepares the content; false when its showing waits for <see cref="LoadContentPanel"/>.</summary>
    public bool ShowContentPanel(bool delayContentLoad)
    {
        if (contentPanel == null)
        {
            return true;
        }

        if (contentCanvasGroup != null)
        {
            contentCanvasGroup.BlocksRaycasts = true;
        }

        if (contentTransform != null)
        {
            PlaceUnder(contentPanel.Transform, contentTransform);
        }

        if (cachedContentLoader != null)
        {
            cachedContentLoader.ResetLoader();
            cachedContentLoader = null;
        }

        // A placeholder left from a showing closed while it loaded goes, whether or not this one loads again.
        DestroyPlaceholder();
        IContentLoader? contentLoader = contentPanel.GetContentLoader();
        if (contentLoader != null && contentLoader.RequiresLoading())
        {
            cachedContentLoader = contentLoader;
            loadingContentPanel = contentLoader.InstantiateLoadingPanel(contentPanel);
            if (loadingContentPanel != null && contentTransform != null)
            {
                PlaceUnder(loadingContentPanel.Transform, contentTransform);
            }

            if (contentPanel.SceneObject.ActiveSelf)
            {
                contentPanel.SceneObject.SetActive(false);
            }

            contentPanel.OnPanelContentLoading();
            if (!delayContentLoad)
            {
                presenter?.SetContentState(ContentState.Loading);
                contentLoader.Load(OnContentLoadComplete);
            }
        }
        else
        {
            EnableContentPanel();
        }

        RefreshHeaderButton(false);
        return !delayContentLoad;
    }

    /// <summary>Runs when a delayed open completes: the pending load starts, or the content shows again.</summary>
    public void LoadContentPanel()
    {
        if (contentPanel == null)
        {
            return;
        }

        if (cachedContentLoader != null)
        {
            presenter?.SetContentState(ContentState.Loading);
            IContentLoader pending = cachedContentLoader;
            cachedContentLoader = null;
            pending.Load(OnContentLoadComplete);
            return;
        }

        contentPanel.OnPanelContentShown();
        contentPanel.SceneObject.SetActive(true);
        presenter?.SetContentState(ContentState.Ready);
    }

    public void EnableContentPanel()
    {
        if (contentPanel == null)
        {
            return;
        }

        contentPanel.OnPanelContentShown();
        contentPanel.SceneObject.SetActive(true);
        presenter?.SetContentState(ContentState.Ready);
    }

    public void OnContentLoadComplete()
    {
        DestroyPlaceholder();
        if (!IsDestroyed && contentPanel != null && !contentPanel.IsDestroyed)
        {
            contentPanel.OnPanelContentLoaded();
            EnableContentPanel();
        }
    }

    public void OnContentPanelDisabled()
    {
        cachedContentLoader?.ResetLoader();
        cachedContentLoader = null;
        presenter?.SetContentState(ContentState.Hidden);
    }

    /// <summary>The content stops taking input, so it receives no clicks while the window closes.</summary>
    public void DisableContentInteraction()
    {
        if (contentCanvasGroup != null)
        {
            contentCanvasGroup.BlocksRaycasts = false;
        }
    }

    public GameWindowPool? GetWindowPool() => pool;

    public void SetWindowPool(GameWindowPool? windowPool) => pool = windowPool;

    public CanvasGroup? GetContentCanvasGroup() => contentCanvasGroup;

    public void SetCloseButtonBehaviour(WindowButtonBehaviour behaviour) => closeButtonBehaviour = behaviour;

    public void SetWindowAnimation(bool flag) => windowAnimation = flag;

    public void SetSpawnBackgroundPanel(bool enabled) => spawnBackgroundPanel = enabled;

    public virtual bool SpawnBackgroundPanelAsPopup() => spawnBackgroundPanel;

    public virtual IPanelTransition? GetWindowTransition() => null;

    /// <summary>The game's windows refresh their header buttons here.</summary>
    public virtual void RefreshHeaderButton(bool animate)
    {
    }

    /// <summary>The header's back button: a multi-page content goes back inside itself first.</summary>
    public virtual void OnBackClick()
    {
        if (IsClosing())
        {
            return;
        }

        WindowSounds.Raise(WindowButtonSound.WindowBackButtonClick);
        if (contentPanel != null && contentPanel.HasState() && ((IMultiContentPanel)contentPanel).Back())
        {
            return;
        }

        OnBackClicked?.Invoke(this);
        ActivityManager.Back(windowAnimation);
        WindowSounds.Raise(WindowButtonSound.WindowBack);
    }

    public virtual void OnCloseClick()
    {
        if (IsClosing())
        {
            return;
        }

        if (closeButtonBehaviour == WindowButtonBehaviour.ActivityBack)
        {
            OnBackClick();
            return;
        }

        OnCloseClicked?.Invoke(this);
        ActivityManager.Close(windowAnimation);
        WindowSounds.Raise(WindowButtonSound.WindowCloseButtonClick);
    }

    public override void OnPanelRefresh() => contentPanel?.OnPanelRefresh();

    public override void OnPanelActivityAdd() => contentPanel?.OnPanelActivityAdd();

    public override void OnPanelActivityRemove() => contentPanel?.OnPanelActivityRemove();

    protected override void OnEnable() => RefreshHeaderButton(false);

    private void DestroyPlaceholder()
    {
        if (loadingContentPanel != null)
        {
            Destroy(loadingContentPanel);
            loadingContentPanel = null;
        }
    }
}
