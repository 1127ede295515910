using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"research_completed": Done once the player has the research, at the level when one is given.</summary>
public sealed class HasResearchRule : ClientTutorialValidationRule
{
    private readonly string researchSubtype;
    private readonly int researchLevel;

    public HasResearchRule(string researchSubtype, int researchLevel)
    {
        this.researchSubtype = researchSubtype;
        this.researchLevel = researchLevel;
    }

    /// <summary>The rule of the document; none when it lacks a parameter the rule needs.</summary>
    public static HasResearchRule? Create(TutorialStepValidationClient mold)
    {
        if (!TutorialParams.TryGet(mold, "research", out var researchSubtypeText))
        {
            return null;
        }

        return new HasResearchRule(researchSubtypeText, TutorialParams.OptionalInt(mold, "research_level"));
    }

    public override bool IsComplete() =>
        Player.GetCurrentPlayer() is { } player
            && player.GetResearch().Find(research => string.Equals(research.Subtype, researchSubtype, StringComparison.Ordinal)) is { } research
            && (researchLevel <= 0 || research.GetLevel() >= researchLevel);

    public override bool IsInvalid() => false;
}
