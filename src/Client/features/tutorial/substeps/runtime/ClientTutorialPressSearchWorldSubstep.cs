using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_search_world" substep: the values its action reads.</summary>
public class ClientTutorialPressSearchWorldSubstep : ClientTutorialTypedSubstep<PressSearchWorldSubstepClient>
{
    public ClientTutorialPressSearchWorldSubstep(PressSearchWorldSubstepClient clientData)
        : base(clientData)
    {
    }
}
