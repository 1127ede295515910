using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Ui.Presentation.Timers;

/// <summary>The client text of a key as the descriptions use it: empty when missing, so a view shows nothing rather than failing.</summary>
internal static class TimerText
{
    public static string Client(string key) => LanguageContext.GetScriptLanguageEntry(key, null) ?? string.Empty;
}
