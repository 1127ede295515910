/*
 * Holds the structure that a popup substep of the tutorial refers to, read as text by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "show_structure_popup" substep.</summary>
public class ShowStructurePopupSubstepClient : TutorialSubstepClient
{
    public string? structure;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            // The JSON key carries a prefix that the field lacks; a key spelled "structure" would
            // be ignored here.
            case "target_structure":
                structure = SubstepReaders.Text(value);
                break;
        }
    }

    public override ShowStructurePopupSubstepClient CloneNew() => new();
}
