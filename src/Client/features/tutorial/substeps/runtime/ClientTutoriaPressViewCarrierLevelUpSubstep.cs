using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_view_carrier_level_up" substep: the values its action reads.</summary>
public class ClientTutoriaPressViewCarrierLevelUpSubstep : ClientTutorialTypedSubstep<PressViewCarrierLevelUpSubstepClient>
{
    public ClientTutoriaPressViewCarrierLevelUpSubstep(PressViewCarrierLevelUpSubstepClient clientData)
        : base(clientData)
    {
    }
}
