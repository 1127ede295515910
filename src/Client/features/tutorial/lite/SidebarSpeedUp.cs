using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// What the speed-up steps share: the sidebar opened on the base operations, the pointer on the button of one timer
/// row, and the press on it, which brings the objectives back, collapses the sidebar and completes the step. The
/// player collapsing the sidebar ends the guide; the collapse the press makes does not.
/// </summary>
internal sealed class SidebarSpeedUp(OverlaySoftAction step, Func<SoftTutorialIndicatorOverlay, Button, bool> wire)
{
    // A window that the row opens within the press collapses the sidebar too: the end waits a dispatch, so that the
    // press completes the step first.
    private readonly SidebarCollapseWatch sidebar = new(step.CancelDelayed);

    public const string ButtonMissing = "Speed up button is null";

    private Button? speedUpButton;
    private string rowKey = string.Empty;
    private TimerGroup rowGroup;

    /// <summary>The row found for the job; none when the sidebar lists none.</summary>
    public HudExpandedTimerComponent? timer { get; private set; }

    /// <summary>
    /// Opens the sidebar and points at the row's button. Opening clears the city's selection: listeners of the
    /// player's selection subscribed after this call do not hear that clearing, which is the step's own doing.
    /// </summary>
    public void Open(string key, TimerGroup group)
    {
        rowKey = key;
        rowGroup = group;
        BaseHud.Instance?.QuestContainer?.ShowExpandedUI(false, null, false);
        BaseHud? hud = BaseHud.Instance;
        hud?.ExpandSidebar();
        hud?.PopulateSidebar(HudSidebarButtonType.BaseOperations);
        sidebar.Listen();

        // Without a row there is nothing to point at: the step waits for the player to leave.
        timer = FindRow();
        if (timer != null)
        {
            SpawnSpeedUpIndicator(timer);
        }
    }

    /// <summary>
    /// A window change ends the step a dispatch later: the row's own handler runs first, and a speed-up window it
    /// shows within the press must not keep the press from completing the step.
    /// </summary>
    public void OnWindowChanged()
    {
        LogUtils.LogWarning("activity changed");
        step.CancelDelayed();
    }

    /// <summary>The overlay's reset: the objectives come back and the guide ends.</summary>
    public void OnReset()
    {
        BaseHud.Instance?.QuestContainer?.ShowExpandedUI(true, null, false);
        step.Cancel();
    }

    /// <summary>Every listener goes with the step: a press on the row after the end does nothing of the guide's.</summary>
    public void Stop()
    {
        sidebar.Stop();
        speedUpButton?.OnClick.RemoveListener(OnSpeedUpButtonClicked);
        speedUpButton = null;
    }

    private void SpawnSpeedUpIndicator(HudExpandedTimerComponent row)
    {
        if (row.buttonUI?.Button is not { } button)
        {
            LogUtils.LogWarning(ButtonMissing);
            return;
        }

        LogUtils.LogWarning("spawning soft indicator");
        speedUpButton?.OnClick.RemoveListener(OnSpeedUpButtonClicked);
        speedUpButton = button;
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(step, button, shown => wire(shown, button), error => OnIndicatorNotFound(button, error));
        button.OnClick.AddListener(OnSpeedUpButtonClicked);
    }

    private HudExpandedTimerComponent? FindRow() =>
        BaseHud.Instance?.GetExpandedSidebarContainer()?.GetTimer(rowKey, rowGroup) as HudExpandedTimerComponent;

    // The sidebar rebuilds its rows when the player's jobs change: a row rebuilt before the pointer arrived is found
    // again and pointed at; a row gone leaves the step waiting. Any other failure ends the guide.
    private void OnIndicatorNotFound(Button pointed, Zorvikar.Client.Assets.Loading.AddressableError error)
    {
        if (!step.IsRunning)
        {
            return;
        }

        if (EngineObject.IsAlive(pointed))
        {
            step.OnIndicatorNotFound(error);
            return;
        }

        timer = FindRow();
        if (timer?.buttonUI?.Button is { } rebuilt && !ReferenceEquals(rebuilt, pointed))
        {
            SpawnSpeedUpIndicator(timer);
        }
    }

    // The row's own handler runs first: it finishes the job, asks for help, or opens the speed-up window.
    private void OnSpeedUpButtonClicked()
    {
        speedUpButton?.OnClick.RemoveListener(OnSpeedUpButtonClicked);
        speedUpButton = null;
        sidebar.CollapseAfterPress();
        step.Complete();
    }
}
