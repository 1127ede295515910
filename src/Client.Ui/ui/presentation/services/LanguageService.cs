using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for supported and default languages, texts of some system warnings.</summary>
public class LanguageService : ILanguageService
{
    public string GetMissingPermissionTitle() => Client("error_missing_permission_title");

    public string GetMissingPermissionBody() => Client("error_missing_permission_body");

    public string GetOutOfDiskSpaceTitle() => Client("error_out_of_disk_space_title");

    public string GetOutOfDiskSpaceBody() => Client("error_out_of_disk_space_body");

    public IReadOnlyList<string> GetDefaultLanguages() => UILanguageUtils.DefaultLanguages;

    public bool IsSupportedLanguage(string? code) => SharedUILanguageUtils.IsSupportedLanguage(code);

    public string GetAllianceHealingHelpWarningTitle() =>
        Client("alliance_healing_help_warning_header").ToUpper(CultureInfo.CurrentCulture);

    public string GetAllianceHealingHelpWarningBody() => Client("alliance_healing_help_warning_body");

    // Without a language file the key itself is shown, so the player still sees which notice it is.
    private static string Client(string key) => LanguageContext.GetScriptLanguageEntry(key, null) ?? key;
}
