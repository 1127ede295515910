using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>The region map of the realm being viewed, or back when it is on top.</summary>
public class HudRegionsButton : HudMapButton
{
    public static readonly Blueprint<HudRegionsButton> Blueprint = HudButtonBlueprints.Create<HudRegionsButton>("Regions Button", "Regions");

    public override void OnClick() => OpenRegionMap();

    /// <summary>The region map of the realm being viewed, or back when it is on top; the region-map key does the same.</summary>
    public static void OpenRegionMap() =>
        ToggleRealmWindow(WindowFactory.Instance?.GetRegionMapPanel(), false, static (window, map) =>
        {
            (window.GetContentPanel() as IRealmContent)?.Init(map.GetViewingRealm(), map.GetViewingRealmSubtype());
            ActivityManager.Show(window, true);
        });
}
