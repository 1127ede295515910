using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>The translated name of anything nameable.</summary>
public static class NameableExtensions
{
    /// <summary>
    /// Plain names and script keys ("~script_...") are looked up among the script texts; any other key
    /// ("~gui_...", "~item_...") among the server's texts. Empty for a missing name.
    /// </summary>
    public static string? GetNameTranslation(this INameable? nameable)
    {
        var name = nameable?.GetName();
        if (string.IsNullOrEmpty(name))
        {
            return string.Empty;
        }

        var isKey = name[0] == LanguageUtils.LanguageStringIdentifier;
        if (!isKey || name.AsSpan(1).StartsWith(LanguageUtils.ScriptLanguagePrefix, StringComparison.Ordinal))
        {
            return LanguageContext.GetScriptLanguageEntry(name, null);
        }

        return LanguageContext.GetServerLanguageEntry(name);
    }
}
