using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The HUD's chat container: the collapsed chat line, or the small tab it folds into, each made once on first need
/// and kept. A selection on the map or in the city hides both, so the selection's own panels have the bottom of the
/// screen; clearing it, or a change of activity, brings back the form that showed.
/// </summary>
public class ChatHud : Component, IHudChatStrip
{
    public Blueprint<ChatCollapsedPanel>? collapsedChatBlueprint;
    public Blueprint<ChatHiddenPanel>? minimisedPanelBlueprint;

    /// <summary>Shown while the strip is; the strip is made under it (under the container itself when none is set).</summary>
    public SceneObject? collapsedChatContainer;

    /// <summary>Shown while the strip is folded away; the tab is made under it.</summary>
    public SceneObject? minimisedChatContainer;

    private ChatCollapsedPanel? collapsedChatInstance;
    private ChatHiddenPanel? minimisedPanelInstance;
    private bool isMinimised;
    private ActivityManager? listenedActivities;

    public ChatCollapsedPanel? CollapsedChat => IsAlive(collapsedChatInstance) ? collapsedChatInstance : null;

    public ChatHiddenPanel? MinimisedTab => IsAlive(minimisedPanelInstance) ? minimisedPanelInstance : null;

    public bool IsMinimised => isMinimised;

    void IHudChatStrip.MakeCollapsedLine() => EnsureCollapsedChatPanel();

    /// <summary>The collapsed chat line, made from its blueprint the first time; none without a blueprint.</summary>
    public ChatCollapsedPanel? EnsureCollapsedChatPanel()
    {
        if (CollapsedChat is { } made)
        {
            return made;
        }

        if (collapsedChatBlueprint == null)
        {
            return null;
        }

        collapsedChatInstance = collapsedChatBlueprint.Instantiate(collapsedChatContainer ?? SceneObject);
        collapsedChatInstance.SceneObject.SetActive(true);
        collapsedChatInstance.minimiseButton?.onClick.AddListener(OnMinimiseClick);
        return collapsedChatInstance;
    }

    /// <summary>Shows the tab and hides the strip, or the reverse, making the form shown on its first showing.</summary>
    public void ToggleMinimise(bool minimised)
    {
        minimisedChatContainer?.SetActive(minimised);
        collapsedChatContainer?.SetActive(!minimised);
        isMinimised = minimised;
        if (minimised)
        {
            EnsureMinimisedPanel();
        }
        else
        {
            EnsureCollapsedChatPanel();
        }
    }

    public void Minimise(bool animate) => ToggleMinimise(true);

    /// <summary>Brings the strip back from its tab and the container to its collapsed state, which the HUD's chat menu lays out.</summary>
    public void Restore(bool animate)
    {
        ToggleMinimise(false);
        ChatManager.Get()?.eventsModule.SetHudState(ChatHudState.Collapsed);
    }

    /// <summary>The container's rectangle, which the HUD's chat menu sizes for each state.</summary>
    public RectTransform? Rect => SceneObject.GetComponent<RectTransform>();

    public void Hide() => SceneObject.SetActive(false);

    public void Display()
    {
        SceneObject.SetActive(true);
        ToggleMinimise(isMinimised);
    }

    public void Reload() => ToggleMinimise(isMinimised);

    protected override void OnEnable()
    {
        listenedActivities = ActivityManager.GetActivityManager();
        listenedActivities.ActivityChanged += OnActivityChanged;
        CorePlayerEvents.HandlePlayerEvents(events => events.SelectionEvent += OnSelectionEvent);
    }

    protected override void OnDisable()
    {
        if (listenedActivities != null)
        {
            listenedActivities.ActivityChanged -= OnActivityChanged;
            listenedActivities = null;
        }

        CorePlayerEvents.HandlePlayerEvents(events => events.SelectionEvent -= OnSelectionEvent);
    }

    protected override void OnDestroy()
    {
        if (CollapsedChat?.minimiseButton is { } minimise)
        {
            minimise.onClick.RemoveListener(OnMinimiseClick);
        }

        if (MinimisedTab is { } tab)
        {
            tab.RestoreClicked -= OnRestoreClick;
        }
    }

    private void EnsureMinimisedPanel()
    {
        if (MinimisedTab != null || minimisedPanelBlueprint == null)
        {
            return;
        }

        minimisedPanelInstance = minimisedPanelBlueprint.Instantiate(minimisedChatContainer ?? SceneObject);
        minimisedPanelInstance.SceneObject.SetActive(true);
        minimisedPanelInstance.RestoreClicked += OnRestoreClick;
    }

    private void OnMinimiseClick()
    {
        ToggleMinimise(true);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    private void OnRestoreClick() => ToggleMinimise(false);

    private void OnActivityChanged(IActivity? activity, IActivity? previous)
    {
        if (!IsDestroyed)
        {
            ToggleMinimise(isMinimised);
        }
    }

    private void OnSelectionEvent(object? sender, SelectionEventArgs selected)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (selected.selection.HasSelection())
        {
            minimisedChatContainer?.SetActive(false);
            collapsedChatContainer?.SetActive(false);
        }
        else
        {
            ToggleMinimise(isMinimised);
        }
    }
}
