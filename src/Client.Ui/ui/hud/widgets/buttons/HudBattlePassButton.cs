/*
 * Opens the battle pass window on a click, after asking its content to select the running pass.
 * Awake wires the click handler to the button that the blueprint stored.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>Opens the battle pass on the player's first running pass.</summary>
public class HudBattlePassButton : Component
{
    public static readonly Blueprint<HudBattlePassButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Battle Pass Button", root =>
    {
        HudBattlePassButton made = HudButtonBlueprints.Build<HudBattlePassButton>(root, LanguageContext.GetScriptText("hud_pass_button", "Pass"), UiTheme.Default);
        made.button = root.GetComponent<Button>();
        return made;
    }, startsActive: true, size: HudButtonBlueprints.ButtonSize);

    public Button? button;

    public void OnBattlePassClick()
    {
        LogUtils.Log("Open Battle Pass Window");
        // With no factory or no panel the click ends here, after the log line but before anything
        // is shown.
        if (WindowFactory.Instance?.GetBattlePassPanel() is not { } window)
        {
            return;
        }

        (window.GetContentPanel() as IBattlePassContent)?.ShowRunningPass();

        // Shown last, so the window appears with its pass already chosen; content of another type
        // is shown without that step.
        ActivityManager.Show(window, true);
    }

    protected override void Awake() => button?.OnClick.AddListener(OnBattlePassClick);
}
