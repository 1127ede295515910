/*
 * Holds a structure name and the name of the status button to press on it, both read as text by
 * ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_structure_status_button" substep.</summary>
public class PressStructureStatusButtonSubstepClient : TutorialSubstepClient
{
    public string? structure;

    public string? button;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        // The pair is not checked for completeness: with only "structure" given, button stays null
        // and no error is raised here.
        switch (key)
        {
            case "structure":
                structure = SubstepReaders.Text(value);
                break;
            case "button":
                button = SubstepReaders.Text(value);
                break;
        }
    }

    public override PressStructureStatusButtonSubstepClient CloneNew() => new();
}
