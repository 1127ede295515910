using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>The region map of the realm being viewed, or back when it is on top.</summary>
public class HudRegionsButton : HudMapButton
{
    public static readonly Blueprint<HudRegionsButton> Blueprint = HudButtonBlueprints.Create<HudRegionsButton>("Regions Button", "Regions");

    public override void OnClick() =>
        ToggleRealmWindow(WindowFactory.Instance?.GetRegionMapPanel(), false, static (window, map) =>
        {
            (window.GetContentPanel() as RegionMapPanel)?.Init(map.GetViewingRealm(), map.GetViewingRealmSubtype());
            ActivityManager.Show(window, true);
        });
}
