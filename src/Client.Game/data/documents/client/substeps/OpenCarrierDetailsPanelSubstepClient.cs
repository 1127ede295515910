/*
 * Holds a carrier name and a detail state for the carrier details panel, each read as plain text
 * by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_carrier_details_panel" substep.</summary>
public class OpenCarrierDetailsPanelSubstepClient : TutorialSubstepClient
{
    public string? carrier;

    public string? detail_state;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        // The two keys are independent: either may be absent, and its field then stays null while
        // the other is still filled.
        switch (key)
        {
            case "carrier":
                carrier = SubstepReaders.Text(value);
                break;
            case "detail_state":
                detail_state = SubstepReaders.Text(value);
                break;
        }
    }

    public override OpenCarrierDetailsPanelSubstepClient CloneNew() => new();
}
