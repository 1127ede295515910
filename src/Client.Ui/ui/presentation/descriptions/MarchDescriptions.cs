/*
 * Looks up the text keys of march intents in two separate tables and returns the key itself, not
 * translated text, or null when there is none. Each table has its own LoggedOnce, so a gap in one
 * is reported independently of the other.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>Text keys of march intents, generic and for incoming marches; no intent has one yet.</summary>
public sealed class MarchDescriptions
{
    private readonly Dictionary<MarchIntent, string> generic = new(MarchIntentComparer.Instance);
    private readonly Dictionary<MarchIntent, string> incoming = new(MarchIntentComparer.Instance);
    private readonly LoggedOnce<MarchIntent> missing = new();
    private readonly LoggedOnce<MarchIntent> missingIncoming = new();

    public string? Get(MarchIntent intent, bool ignoreWarning)
    {
        string? key = generic.GetValueOrDefault(intent);
        // ignoreWarning is tested before First, so a silent call does not use up the intent's
        // single report and a later call without the flag can still log it.
        if (string.IsNullOrEmpty(key) && !ignoreWarning && missing.First(intent))
        {
            LogUtils.LogError("No description [intent=" + intent + "]");
        }

        return key;
    }

    public string? GetIncoming(MarchIntent intent)
    {
        string? key = incoming.GetValueOrDefault(intent);
        if (string.IsNullOrEmpty(key) && missingIncoming.First(intent))
        {
            LogUtils.LogError("No description [intent=" + intent + "]");
        }

        return key;
    }
}
