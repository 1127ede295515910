using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "scroll_to_world_location" substep: the values its action reads.</summary>
public class ClientTutorialScrollToWorldLocationSubstep : ClientTutorialTypedSubstep<ScrollToWorldLocationSubstepClient>
{
    public ClientTutorialScrollToWorldLocationSubstep(ScrollToWorldLocationSubstepClient clientData)
        : base(clientData)
    {
    }
}
