using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "show_popup_on_base" substep: the values its action reads.</summary>
public class ClientTutorialShowBasePopupSubstep : ClientTutorialTypedSubstep<ShowBasePopupSubstepClient>
{
    public ClientTutorialShowBasePopupSubstep(ShowBasePopupSubstepClient clientData)
        : base(clientData)
    {
    }
}
