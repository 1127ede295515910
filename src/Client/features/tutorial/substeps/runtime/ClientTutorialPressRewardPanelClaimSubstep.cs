using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_reward_panel_claim" substep: the values its action reads.</summary>
public class ClientTutorialPressRewardPanelClaimSubstep : ClientTutorialTypedSubstep<PressRewardPanelClaimSubstepClient>
{
    public ClientTutorialPressRewardPanelClaimSubstep(PressRewardPanelClaimSubstepClient clientData)
        : base(clientData)
    {
    }
}
