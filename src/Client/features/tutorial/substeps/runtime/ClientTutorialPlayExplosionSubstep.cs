using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "intro_explosion_event" substep: the values its action reads.</summary>
public class ClientTutorialPlayExplosionSubstep : ClientTutorialTypedSubstep<PlayTutorialExplosionSubstepClient>
{
    public ClientTutorialPlayExplosionSubstep(PlayTutorialExplosionSubstepClient clientData)
        : base(clientData)
    {
    }
}
