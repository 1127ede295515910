/*
 * Defines a field-less document whose exact class, not any value in it, selects the action
 * constructor in TutorialClientFactory's table.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "press_claim_notification_rewards" substep.</summary>
public class PressClaimNotificationRewardsSubstepClient : TutorialSubstepClient
{
    public override PressClaimNotificationRewardsSubstepClient CloneNew() => new();
}
