using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>The world map's search, or back when it is on top.</summary>
public class HudScanButton : HudMapButton
{
    public static readonly Blueprint<HudScanButton> Blueprint = HudButtonBlueprints.Create<HudScanButton>("Scan Button", "Search");

    public override void OnClick()
    {
        if (WindowFactory.Instance is not { } factory)
        {
            LogUtils.LogError(WindowFactory.NotActiveMessage);
            return;
        }

        if (factory.GetSearchWindow() is not { } result)
        {
            return;
        }

        if (ActivityManager.IsCurrentPanelActive(result.window))
        {
            ActivityManager.Back(false);
            return;
        }

        (result.contentPanel as IReadiedContent)?.Init();
        ActivityManager.Show(result.window, true);
    }
}
