using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_battle_pass" substep: the values its action reads.</summary>
public class ClientTutorialOpenBattlePassSubstep : ClientTutorialTypedSubstep<OpenBattlePassSubstepClient>
{
    public ClientTutorialOpenBattlePassSubstep(OpenBattlePassSubstepClient clientData)
        : base(clientData)
    {
    }
}
