using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>On the world map, points at the HUD's search button with the windows closed; a selection on the map ends the guide.</summary>
public sealed class OpenSearchPanelSoftAction(SoftTutorialAction? parent) : WindowSoftAction(parent)
{
    public const string NotOnWorldMap = "State should be WorldMap";

    public Button? searchButton => pointedButton;

    /// <summary>Whether the HUD shows the world map; logs and cancels the step when it does not.</summary>
    public static bool RequireWorldMap(SoftAction step)
    {
        if (HudStateManager.Instance?.GetState() == HudState.WorldMap)
        {
            return true;
        }

        LogUtils.LogError(NotOnWorldMap);
        step.Cancel();
        return false;
    }

    public override void Start()
    {
        if (!RequireWorldMap(this))
        {
            return;
        }

        ListenForPlayerSelection();
        ActivityManager.Close(false);
        if (BaseHud.Instance?.BehindRightHUDMenu is not { } menu)
        {
            Cancel();
            return;
        }

        // Without the button the step waits; a selection or another guide ends it.
        if (menu.scanButton?.button is { } button)
        {
            PointAt(button);
        }
    }
}
