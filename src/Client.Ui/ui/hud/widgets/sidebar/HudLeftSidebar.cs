/*
 * Keeps the column of sidebar buttons in step with the game. Init makes the buttons from the
 * blueprint, and each timer event destroys them and calls Init again. The main menu callbacks fade
 * the current buttons out and in, and a change of the activity stack collapses an open sidebar.
 * The buttonComponents list ties these paths together, so whatever creates or destroys buttons
 * must keep it up to date.
 */
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>
/// The column of sidebar buttons, one per button type. It is built again from scratch on every timer event, and a
/// window opening while the expanded panel is open closes the panel.
/// </summary>
public partial class HudLeftSidebar : Component, IHudElement
{
    private static readonly HudSidebarButtonType[] ButtonTypes = [HudSidebarButtonType.BaseOperations, HudSidebarButtonType.World];

    private TimerManager? timerManager;
    /// <summary>
    /// Set once Start has subscribed, so OnDestroy does not unsubscribe for a component that was
    /// destroyed before Start ran.
    /// </summary>
    private bool listensToActivities;

    public Blueprint? hudSidebarButton { get; set; }

    public Transform? buttonTransform { get; set; }

    public float animationTime { get; set; } = 0.5f;

    public int buttonSpawnLimit { get; set; } = 6;

    public List<HudLeftSidebarButton> buttonComponents { get; private set; } = [];

    public void Init()
    {
        List<HudSidebarButtonType> types = GetButtonTypes();
        // The limit caps the list of types: with a limit of 6 and the two types above, two buttons
        // are made.
        int count = Math.Min(buttonSpawnLimit, types.Count);
        // Starts a new list without destroying the buttons in the old one, so DestroyButtons has
        // to run first when the column is rebuilt.
        buttonComponents = [];
        if (hudSidebarButton == null)
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            SceneObject node = hudSidebarButton.Instantiate(SceneObject);
            node.SetActive(true);
            if (node.GetComponent<HudLeftSidebarButton>() is { } button)
            {
                button.Init(types[i]);
                buttonComponents.Add(button);
            }
        }
    }

    public void DestroyButtons()
    {
        foreach (HudLeftSidebarButton button in buttonComponents)
        {
            // A button may have been destroyed elsewhere while still listed, so each one is
            // checked before use.
            if (EngineObject.IsAlive(button))
            {
                EngineObject.Destroy(button.SceneObject);
            }
        }

        buttonComponents.Clear();
    }

    /// <summary>
    /// Returns a new list on each call, so a caller can change it without touching the shared
    /// array.
    /// </summary>
    public List<HudSidebarButtonType> GetButtonTypes() => [.. ButtonTypes];

    public HudLeftSidebarButton? GetButtonOfType(HudSidebarButtonType buttonType) =>
        buttonComponents.Find(button => EngineObject.IsAlive(button) && button.GetButtonType() == buttonType);

    public void DeselectAllButtons()
    {
        foreach (HudLeftSidebarButton button in buttonComponents)
        {
            if (EngineObject.IsAlive(button))
            {
                button.Deselect();
            }
        }
    }

    public void OnMainMenuOpening(bool animate) => FadeButtons(false, animate);

    public void OnMainMenuClosing(bool animate) => FadeButtons(true, animate);

    public void Display()
    {
    }

    public void Hide()
    {
    }

    public void Reload()
    {
    }

    protected override void Awake()
    {
        // Kept in a field so that OnDestroy unsubscribes from the same instance.
        timerManager = TimerManager.Instance();
        if (timerManager != null)
        {
            timerManager.TimerEvent += OnTimerEvent;
        }
    }

    protected override void Start()
    {
        ActivityManager.GetActivityManager().ActivityStackChanged += OnActivityStackChanged;
        listensToActivities = true;
    }

    protected override void OnDestroy()
    {
        if (timerManager != null)
        {
            timerManager.TimerEvent -= OnTimerEvent;
            timerManager = null;
        }

        // Asks whether a manager exists before fetching it, as it may be gone by the time this
        // object is destroyed.
        if (listensToActivities && ActivityManager.HasActivityManager())
        {
            ActivityManager.GetActivityManager().ActivityStackChanged -= OnActivityStackChanged;
        }
    }

    private void OnTimerEvent(object? sender, TimerEventArgs e)
    {
        if (IsDestroyed)
        {
            return;
        }

        DestroyButtons();
        Init();
    }

    private void OnActivityStackChanged(IActivity activity)
    {
        // Reacts to any change of the stack without looking at the activity, and does nothing when
        // the sidebar is already collapsed.
        if (BaseHud.Instance is { } hud && !hud.IsSidebarCollapsed())
        {
            hud.CollapseSidebar();
        }
    }

    private void FadeButtons(bool visible, bool animate)
    {
        foreach (HudLeftSidebarButton button in buttonComponents)
        {
            if (!EngineObject.IsAlive(button) || button.buttonGroup is not { } group)
            {
                continue;
            }

            // Takes effect at once, even when the fade runs for animationTime, so a button that is
            // fading out no longer takes input.
            group.Interactable = visible;
            if (!visible)
            {
                button.Deselect();
            }

            float alpha = visible ? 1f : 0f;
            if (animate)
            {
                // The tween is linked to the button's object because a timer event can destroy the
                // button in the middle of a fade.
                group.Fade(alpha, animationTime).SetLink(button.SceneObject).Play();
            }
            else
            {
                group.Alpha = alpha;
            }
        }
    }
}
