/*
 * Pairs a structure to claim with an optional objective, while LiteAction runs the start, cancel
 * and completion.
 */
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A guided hint that leads the player to claim an abandoned structure.</summary>
public class ClaimStructureSoftTutorial(Structure structure, PriorityObjective? objective) : LiteAction
{
    public Structure structure { get; } = structure;

    public PriorityObjective? objective { get; } = objective;

    /// <summary>
    /// Matches by reference and ignores the objective, so two separate objects for the same
    /// structure are not duplicates.
    /// </summary>
    public override bool IsDuplicate(LiteAction other) => other is ClaimStructureSoftTutorial claim && ReferenceEquals(claim.structure, structure);
}
