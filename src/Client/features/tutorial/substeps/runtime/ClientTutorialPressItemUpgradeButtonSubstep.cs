using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_item_upgrade_button" substep: the values its action reads.</summary>
public class ClientTutorialPressItemUpgradeButtonSubstep : ClientTutorialTypedSubstep<PressItemUpgradeButtonSubstepClient>
{
    public ClientTutorialPressItemUpgradeButtonSubstep(PressItemUpgradeButtonSubstepClient clientData)
        : base(clientData)
    {
    }
}
