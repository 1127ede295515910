/*
 * Reads a trial's visibility flag from JSON; keys other than "hidden" are ignored.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Whether a trial is hidden from the trial list.</summary>
public class TrialClient : ClientGameMold
{
    /// <summary>
    /// Stays false when the document has no "hidden" key, since OnParseKey is then never called for
    /// it.
    /// </summary>
    public bool hidden;

    public TrialClient()
        : base("trial")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "hidden":
                hidden = value.GetBoolean(true);
                break;
        }
    }

    public override TrialClient CloneNew() => new();
}
