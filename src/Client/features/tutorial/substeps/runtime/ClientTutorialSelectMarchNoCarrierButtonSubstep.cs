/*
 * Returns the button text from a "select_march_no_carrier_button" document; the value stays a
 * string, so the caller must match it and handle null.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_march_no_carrier_button" substep: the values its action reads.</summary>
public class ClientTutorialSelectMarchNoCarrierButtonSubstep : ClientTutorialTypedSubstep<SelectMarchNoCarrierButtonSubstepClient>
{
    public ClientTutorialSelectMarchNoCarrierButtonSubstep(SelectMarchNoCarrierButtonSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetButtonToPress() => data.button;
}
