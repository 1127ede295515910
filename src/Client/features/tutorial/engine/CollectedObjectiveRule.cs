using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"collected_objective_rule": Done once the objective has reached the level; contradicted while it is missing or below the level.</summary>
public sealed class CollectedObjectiveRule : ClientTutorialValidationRule
{
    private readonly string objectiveSubtype;
    private readonly int objectiveLevel;

    public CollectedObjectiveRule(string objectiveSubtype, int objectiveLevel)
    {
        this.objectiveSubtype = objectiveSubtype;
        this.objectiveLevel = objectiveLevel;
    }

    /// <summary>The rule of the document; none when it lacks a parameter the rule needs.</summary>
    public static CollectedObjectiveRule? Create(TutorialStepValidationClient mold)
    {
        if (!TutorialParams.TryGet(mold, "objective", out var objectiveSubtypeText))
        {
            return null;
        }

        return new CollectedObjectiveRule(objectiveSubtypeText, TutorialParams.OptionalInt(mold, "level"));
    }

    public override bool IsComplete() =>
        Player.GetCurrentPlayer() is { } player
            && player.GetObjective(objectiveSubtype) is { } objective && objective.Level >= objectiveLevel;

    public override bool IsInvalid() =>
        Player.GetCurrentPlayer() is { } player
            && (player.GetObjective(objectiveSubtype) is not { } objective || objective.Level < objectiveLevel);
}
