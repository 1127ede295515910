using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Stands in for the research guide's opening step while the research runs: the windows close, the sidebar opens on
/// the base operations and the pointer stands on the button of the research's row; its press completes the step.
/// The view stays as it is. Collapsing the sidebar, a window or scene change or the reset button ends the guide.
/// </summary>
public sealed class SelectResearchSpeedUpSoftAction : SelectResearchCategorySoftAction
{
    private readonly SidebarSpeedUp speedUp;

    public SelectResearchSpeedUpSoftAction(SoftTutorialAction? parent, string? researchSubtype)
        : base(parent, researchSubtype) => speedUp = new SidebarSpeedUp(this, WireOverlay);

    public HudExpandedTimerComponent? timer => speedUp.timer;

    public override void Start()
    {
        ActivityManager.Close(false);
        speedUp.Open(researchSubtype ?? string.Empty, TimerGroup.Research);
        ListenForWindowChange();
        ListenForSceneSwitch();
    }

    protected override void OnActivityChanged() => speedUp.OnWindowChanged();

    protected override void OnResetButtonClicked() => speedUp.OnReset();

    protected override void Cleanup()
    {
        base.Cleanup();
        speedUp.Stop();
    }
}
