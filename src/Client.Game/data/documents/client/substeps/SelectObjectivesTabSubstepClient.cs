/*
 * Holds the name of one objectives tab for a tutorial substep, read as text by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_objectives_tab" substep.</summary>
public class SelectObjectivesTabSubstepClient : TutorialSubstepClient
{
    public string? tab;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "tab":
                tab = SubstepReaders.Text(value);
                break;
        }
    }

    /// <summary>
    /// Gives a blank document and copies nothing, so tab is null until ReadField sets it.
    /// </summary>
    public override SelectObjectivesTabSubstepClient CloneNew() => new();
}
