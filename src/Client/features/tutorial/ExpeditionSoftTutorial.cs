/*
 * Pairs an expedition subtype with an optional objective, while LiteAction runs the start, cancel
 * and completion.
 */
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A guided hint that leads the player to play an expedition.</summary>
public class ExpeditionSoftTutorial(string? expeditionSubtype, PriorityObjective? objective) : LiteAction
{
    public string? expeditionSubtype { get; } = expeditionSubtype;

    public PriorityObjective? objective { get; } = objective;

    /// <summary>
    /// Only the subtype counts, not the objective; two hints whose subtypes are both null are
    /// duplicates too.
    /// </summary>
    public override bool IsDuplicate(LiteAction other) => other is ExpeditionSoftTutorial expedition && expedition.expeditionSubtype == expeditionSubtype;
}
