/*
 * Pairs a carrier subtype with a dialogue message for a tutorial substep, both filled
 * independently by ReadField, so their order in the JSON does not matter.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_march_add_carrier" substep.</summary>
public class SelectMarchAddCarrierSubstepClient : TutorialSubstepClient
{
    public string? carrier_subtype;

    public TutorialDialogueMessageClient? message;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "carrier_subtype":
                carrier_subtype = SubstepReaders.Text(value);
                break;
            case "message":
                // Passes on this document's isMold, so the nested message is parsed in the same
                // mode as its parent.
                message = SubstepReaders.Message(moldManager, value, isMold);
                break;
        }
    }

    public override SelectMarchAddCarrierSubstepClient CloneNew() => new();
}
