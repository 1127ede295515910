using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_battle_pass_button" substep: the values its action reads.</summary>
public class ClientTutorialSelectBattlePassButtonSubstep : ClientTutorialTypedSubstep<SelectBattlePassButtonSubstepClient>
{
    public ClientTutorialSelectBattlePassButtonSubstep(SelectBattlePassButtonSubstepClient clientData)
        : base(clientData)
    {
    }
}
