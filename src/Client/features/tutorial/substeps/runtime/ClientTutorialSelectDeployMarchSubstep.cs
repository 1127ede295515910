using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_deploy_march" substep: the values its action reads.</summary>
public class ClientTutorialSelectDeployMarchSubstep : ClientTutorialTypedSubstep<SelectDeployMarchSubstepClient>
{
    public ClientTutorialSelectDeployMarchSubstep(SelectDeployMarchSubstepClient clientData)
        : base(clientData)
    {
    }

    // A march of the player's is out: the server took the one this substep sends, and its carrier is away, so the
    // march is not asked for again.
    public override bool HasTakenEffect() => Player.GetCurrentPlayer()?.GetMarches().Exists(march => march.Stage != MarchStage.Staging) == true;
}
