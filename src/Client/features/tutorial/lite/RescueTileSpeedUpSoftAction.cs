using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// With a march already bound for a rescue tile: the world map and the sidebar's march timers come up and the pointer
/// stands on the march's row. The row's own press views the march, which replaces the guide. A window activity, a
/// scene change, the player collapsing the sidebar or the reset button ends the guide.
/// </summary>
public sealed class RescueTileSpeedUpSoftAction : WindowSoftAction
{
    public const string ButtonMissing = "Speed up button is null";

    private readonly SidebarCollapseWatch sidebar;

    public RescueTileSpeedUpSoftAction(SoftTutorialAction? parent)
        : base(parent) => sidebar = new SidebarCollapseWatch(Cancel);

    public March? march { get; private set; }

    public HudExpandedBaseComponent? timer { get; private set; }

    public override void Start()
    {
        ActivityManager.Close(false);
        BaseHud? hud = BaseHud.Instance;
        if (HudStateManager.Instance is { } states && states.GetState() == HudState.PlayerBase && hud != null)
        {
            states.SetState(HudState.WorldMap, true);
            hud.BehindRightHUDMenu?.compassButton?.HideCompass();
        }

        ShowObjectives(false);
        hud?.ExpandSidebar();
        hud?.PopulateSidebar(HudSidebarButtonType.World);

        ListenForWindowChange();
        ListenForSceneSwitch();
        sidebar.Listen();

        // Without the march or its row the step waits, without a pointer, for the player to leave.
        march = RescueTileSoftTutorial.GetRescueMarch();
        if (march == null)
        {
            return;
        }

        timer = hud?.GetExpandedSidebarContainer()?.GetTimer(march.DestinationSubtype!, TimerGroup.Marches);
        if (timer == null)
        {
            return;
        }

        if (timer.buttonUI?.Button is not { } button)
        {
            LogUtils.LogWarning(ButtonMissing);
            return;
        }

        LogUtils.LogWarning("spawning soft indicator");
        PointAt(button, null, button);
    }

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

    protected override void OnPointedButtonClicked()
    {
        if (!IsRunning)
        {
            return;
        }

        // The collapse that follows is the step's own doing, not the player's leaving.
        sidebar.CollapseAfterPress();
        base.OnPointedButtonClicked();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        sidebar.Stop();
    }
}
