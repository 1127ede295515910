/*
 * Holds the march intent that goes with opening the march panel, stored as text by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_march_panel" substep.</summary>
public class OpenMarchPanelSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Null until its key is read, and null again on each instance from CloneNew, which copies
    /// nothing.
    /// </summary>
    public string? march_intent;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "march_intent":
                march_intent = SubstepReaders.Text(value);
                break;
        }
    }

    public override OpenMarchPanelSubstepClient CloneNew() => new();
}
