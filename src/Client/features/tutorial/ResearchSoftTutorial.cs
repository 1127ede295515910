/*
 * Describes a research hint by subtype and level, with the level given directly or taken from an
 * objective, while LiteAction runs its start and end.
 */
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A guided hint that leads the player to a research, at a level or for an objective.</summary>
public class ResearchSoftTutorial : LiteAction
{
    public ResearchSoftTutorial(string? researchSubtype, int level)
    {
        this.researchSubtype = researchSubtype;
        this.level = level;
    }

    /// <summary>
    /// An objective at level 3 gives level 3; a null objective gives 0.
    /// </summary>
    public ResearchSoftTutorial(string? researchSubtype, PriorityObjective? objective)
        : this(researchSubtype, objective?.level ?? 0)
    {
        this.objective = objective;
    }

    public string? researchSubtype { get; }

    public int level { get; }

    public PriorityObjective? objective { get; }

    /// <summary>
    /// Level is ignored, so hints for levels 2 and 5 of one subtype are duplicates.
    /// </summary>
    public override bool IsDuplicate(LiteAction other) => other is ResearchSoftTutorial research && research.researchSubtype == researchSubtype;
}
