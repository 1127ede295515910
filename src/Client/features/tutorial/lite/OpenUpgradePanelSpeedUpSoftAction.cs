using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Stands in for the structure step of an upgrade guide when the structure is already upgrading: the sidebar opens on
/// the base operations and the pointer stands on the button of the structure's construction row; its press (the row
/// finishes the upgrade, asks the alliance for help or opens the speed-up window) completes the step. Collapsing the
/// sidebar, another selection, a window or scene change or the reset button ends the guide.
/// </summary>
public sealed class OpenUpgradePanelSpeedUpSoftAction : OpenUpgradePanelSoftAction
{
    public const string ButtonMissing = "Speed up button is null";

    private readonly SidebarCollapseWatch sidebar;
    private Button? speedUpButton;

    public OpenUpgradePanelSpeedUpSoftAction(SoftTutorialAction? parent, Structure structure)
        : base(parent, structure) => sidebar = new SidebarCollapseWatch(Cancel);

    public HudExpandedTimerComponent? timer { get; private set; }

    public override void Start()
    {
        ActivityManager.Close(false);
        ZoomToStructureSoftAction.ReturnToCity();
        ShowObjectives(false);
        BaseHud? hud = BaseHud.Instance;
        hud?.ExpandSidebar();
        hud?.PopulateSidebar(HudSidebarButtonType.BaseOperations);

        ListenForWindowChange();
        ListenForSceneSwitch();
        ListenForPlayerSelection();
        sidebar.Listen();

        // Without a row there is nothing to point at: the step waits for the player to leave.
        timer = hud?.GetExpandedSidebarContainer()?.GetTimer(structure.GetSubtype(), TimerGroup.Construction) as HudExpandedTimerComponent;
        if (timer != null)
        {
            SpawnSpeedUpIndicator();
        }
    }

    protected override void OnSelectionChanged(SelectionEventArgs args)
    {
        LogUtils.LogWarning("selection changed");
        base.OnSelectionChanged(args);
    }

    // The row's own handler runs first: a speed-up window it shows within the press ends the guide here, before the
    // step's own listener would complete it.
    protected override void OnActivityChanged()
    {
        LogUtils.LogWarning("activity changed");
        Cancel();
    }

    protected override void OnResetButtonClicked()
    {
        ShowObjectives(true);
        Cancel();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        sidebar.Stop();
        speedUpButton?.OnClick.RemoveListener(OnSpeedUpButtonClicked);
        speedUpButton = null;
    }

    private void SpawnSpeedUpIndicator()
    {
        if (timer!.buttonUI?.Button is not { } button)
        {
            LogUtils.LogWarning(ButtonMissing);
            return;
        }

        LogUtils.LogWarning("spawning soft indicator");
        speedUpButton = button;
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, button, shown => WireOverlay(shown, button), OnIndicatorNotFound);
        button.OnClick.AddListener(OnSpeedUpButtonClicked);
    }

    private void OnSpeedUpButtonClicked()
    {
        speedUpButton?.OnClick.RemoveListener(OnSpeedUpButtonClicked);

        // The collapse is the step's own doing, not the player's leaving.
        sidebar.CollapseAfterPress();
        Complete();
    }
}
