/*
 * Builds a HUD button whose label is filled from the current player's daily counter when the
 * component awakes, and whose click only writes a log line.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>Shows the player's login streak; its click only notes that the daily login was asked for.</summary>
public class HudDailyLoginButton : Component
{
    public const string StreakFormat = "Day {0} Bonus";

    public static readonly Blueprint<HudDailyLoginButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Daily Login Button", root =>
    {
        HudDailyLoginButton made = HudButtonBlueprints.Build<HudDailyLoginButton>(root, string.Empty, UiTheme.Default);
        made.button = root.GetComponent<Button>();
        // Build makes a single label, here with empty text, and leaves the badge slot empty, so
        // this search finds the label that Awake fills.
        made.streakText = root.GetComponentInChildren<Label>(includeInactive: true);
        return made;
    }, startsActive: true, size: HudButtonBlueprints.ButtonSize);

    public Button? button;
    public Label? streakText;

    public void OpenDailyLogin() => LogUtils.Log("Open Daily Login");

    protected override void Awake()
    {
        // The guard covers the listener as well as the text: with no current player the label
        // stays empty and the click is not wired.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (streakText != null)
        {
            streakText.Text = string.Format(CultureInfo.InvariantCulture, StreakFormat, player.GetCounterQuantity(Counter.Dailies));
        }

        button?.OnClick.AddListener(OpenDailyLogin);
    }
}
