using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "load_scene" substep: the values its action reads.</summary>
public partial class ClientTutorialLoadSceneSubstep : ClientTutorialTypedSubstep<LoadSceneSubstepClient>
{
    public ClientTutorialLoadSceneSubstep(LoadSceneSubstepClient clientData)
        : base(clientData)
    {
    }
}
