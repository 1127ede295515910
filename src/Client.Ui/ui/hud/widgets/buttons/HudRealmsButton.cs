using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>The realm list, or back when it is on top.</summary>
public class HudRealmsButton : HudMapButton
{
    public static readonly Blueprint<HudRealmsButton> Blueprint = HudButtonBlueprints.Create<HudRealmsButton>("Realms Button", "Realms");

    public override void OnClick() => ToggleRealmWindow(WindowFactory.Instance?.GetEntry<IRealmListWindow>()?.Window(), false, static (window, _) => ActivityManager.Show(window, true));
}
