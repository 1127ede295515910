/*
 * Holds the target of a structure-selecting tutorial substep and a flag that goes with it, both
 * filled by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_structure" substep.</summary>
public class SelectStructureSubstepClient : TutorialSubstepClient
{
    public string? target;

    public bool invokeButton;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target":
                target = SubstepReaders.Text(value);
                break;
            // This longer key fills invokeButton, which stays false when the key is missing or not
            // a JSON boolean.
            case "invoke_canvas_button":
                invokeButton = SubstepReaders.Flag(value);
                break;
        }
    }

    public override SelectStructureSubstepClient CloneNew() => new();
}
