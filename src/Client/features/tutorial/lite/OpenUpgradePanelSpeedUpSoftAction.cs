using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Stands in for the structure step of an upgrade guide when the structure is already upgrading: the sidebar opens on
/// the base operations and the pointer stands on the button of the structure's construction row; its press (the row
/// finishes the upgrade, asks the alliance for help or opens the speed-up window) completes the step. Collapsing the
/// sidebar, another selection, a window or scene change or the reset button ends the guide.
/// </summary>
public sealed class OpenUpgradePanelSpeedUpSoftAction : OpenUpgradePanelSoftAction
{
    public const string ButtonMissing = SidebarSpeedUp.ButtonMissing;

    private readonly SidebarSpeedUp speedUp;

    public OpenUpgradePanelSpeedUpSoftAction(SoftTutorialAction? parent, Structure structure)
        : base(parent, structure) => speedUp = new SidebarSpeedUp(this, WireOverlay);

    public HudExpandedTimerComponent? timer => speedUp.timer;

    public override void Start()
    {
        ActivityManager.Close(false);
        ZoomToStructureSoftAction.ReturnToCity();
        speedUp.Open(structure.GetSubtype(), TimerGroup.Construction);
        ListenForWindowChange();
        ListenForSceneSwitch();
        ListenForPlayerSelection();
    }

    protected override void OnSelectionChanged(SelectionEventArgs args)
    {
        LogUtils.LogWarning("selection changed");
        base.OnSelectionChanged(args);
    }

    protected override void OnActivityChanged() => speedUp.OnWindowChanged();

    protected override void OnResetButtonClicked() => speedUp.OnReset();

    protected override void Cleanup()
    {
        base.Cleanup();
        speedUp.Stop();
    }
}
