/*
 * Builds a HUD button that leads to the carrier list window: Awake wires the click, and the
 * handler takes the window from the factory, readies and shows it unless its panel is already
 * active, and then starts an activity on it.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>Opens the carrier list.</summary>
public class HudCarriersButton : Component
{
    public static readonly Blueprint<HudCarriersButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carriers Button", root =>
    {
        HudCarriersButton made = HudButtonBlueprints.Build<HudCarriersButton>(root, LanguageContext.GetScriptText("hud_carriers_button", "Carriers"), UiTheme.Default);
        made.button = root.GetComponent<Button>();
        return made;
    }, startsActive: true, size: HudButtonBlueprints.ButtonSize);

    public Button? button;

    public void OnHuntersClick()
    {
        if (WindowFactory.Instance?.GetCarrierListWindow() is not { } window)
        {
            return;
        }

        // When the list is already the active panel, its content is not initialised again; the
        // NewActivity call below runs in both cases.
        if (!ActivityManager.IsCurrentPanelActive(window))
        {
            (window.GetContentPanel() as IReadiedContent)?.Init();
            ActivityManager.Show(window, true);
        }

        ActivityManager.NewActivity(window, true);
    }

    protected override void Awake() => button?.OnClick.AddListener(OnHuntersClick);
}
