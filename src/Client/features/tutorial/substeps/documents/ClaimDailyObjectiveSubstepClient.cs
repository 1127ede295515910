/*
 * Gives this substep kind its own type, since TutorialClientFactory matches exact classes and
 * would not find a base class's entry.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "claim_daily_objective" substep.</summary>
public class ClaimDailyObjectiveSubstepClient : TutorialSubstepClient
{
    public override ClaimDailyObjectiveSubstepClient CloneNew() => new();
}
