/*
 * Gives the claiming of notification rewards its own runtime type over its data; there are no
 * accessors because this class reads no settings from that data.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_claim_notification_rewards" substep: the values its action reads.</summary>
public class ClientTutorialPressClaimNotificationRewardsSubstep : ClientTutorialTypedSubstep<PressClaimNotificationRewardsSubstepClient>
{
    public ClientTutorialPressClaimNotificationRewardsSubstep(PressClaimNotificationRewardsSubstepClient clientData)
        : base(clientData)
    {
    }
}
