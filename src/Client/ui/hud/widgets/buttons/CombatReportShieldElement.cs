/*
 * Writes the home city's shield state into one label when Refresh is called. The text is a
 * snapshot: nothing here ticks, so the remaining time moves on only with another Refresh. A
 * missing player, home city or shield leads to the same "none" text.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>One line on the home city's shield: the time it has left, or that it has none.</summary>
public sealed class CombatReportShieldElement : Component
{
    public const string shieldActiveText = "recent_combat_shield_active_text";
    public const string shieldNoneText = "recent_combat_shield_none_text";

    public Label? shieldText;

    public void Refresh()
    {
        if (shieldText == null)
        {
            return;
        }

        if (Player.GetCurrentPlayer()?.GetHomeCity() is { } city && city.HasShield())
        {
            // Expiry is compared with server time, not the device clock: an expiry of 1600 at
            // server time 1000 leaves 600 seconds.
            string left = TimeUtils.GetTimeRemainingShort(city.ShieldExpireTime - TimerManager.GetServerTimeSeconds());
            shieldText.Text = StringUtils.SafeFormat(Text(shieldActiveText), left);
            return;
        }

        shieldText.Text = Text(shieldNoneText);
    }

    /// <summary>
    /// Falls back to the key, so the label gets a text even when the lookup returns null.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
