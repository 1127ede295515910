/*
 * Adds no fields to the base substep; its type alone marks the daily objective claim, and CloneNew
 * returns a blank one.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "claim_daily_objective" substep.</summary>
public class ClaimDailyObjectiveSubstepClient : TutorialSubstepClient
{
    public override ClaimDailyObjectiveSubstepClient CloneNew() => new();
}
