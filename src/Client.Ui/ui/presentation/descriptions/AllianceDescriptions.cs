/*
 * Turns an alliance setting or status into display text in two steps: a dictionary gives the
 * language key, then the shared Text helper looks that key up in the script language. The tables
 * keep keys rather than texts, so each call asks the language tables again. A value without a key
 * gives null, and nothing is logged.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>The texts of the alliance settings and statuses.</summary>
public sealed class AllianceDescriptions
{
    private readonly Dictionary<AllianceSetting, string> settings = new(AllianceSettingComparer.Instance)
    {
        [AllianceSetting.Status] = "alliance_setting_status",
        [AllianceSetting.Icon] = "alliance_setting_banner",
        [AllianceSetting.Description] = "alliance_setting_description",
        [AllianceSetting.Motd] = "alliance_setting_motd",
        [AllianceSetting.Language] = "alliance_setting_language",
        [AllianceSetting.Faction] = "alliance_setting_faction",
        [AllianceSetting.Discord] = "alliance_setting_discord_link",
    };

    private readonly Dictionary<AllianceStatus, string> statuses = new(AllianceStatusComparer.Instance)
    {
        [AllianceStatus.Closed] = "alliance_status_closed",
        [AllianceStatus.InviteOnly] = "alliance_status_invite_only",
        [AllianceStatus.Open] = "alliance_status_open",
    };

    public string? Get(AllianceSetting setting) => Text(settings.GetValueOrDefault(setting));

    public string? Get(AllianceStatus status) => Text(statuses.GetValueOrDefault(status));

    /// <summary>
    /// Passes null through, so a dictionary miss ends here without a language lookup;
    /// CombatDescriptions and RewardTypeDescriptions rely on the same rule.
    /// </summary>
    internal static string? Text(string? key) => key == null ? null : LanguageContext.GetScriptLanguageEntry(key, null);
}
