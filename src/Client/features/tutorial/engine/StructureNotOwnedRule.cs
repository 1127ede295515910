using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"structure_not_owned_rule": Done while the home city lacks the structure, or, when a level is given, while none has reached it.</summary>
public sealed class StructureNotOwnedRule : ClientTutorialValidationRule
{
    private readonly string structureSubtype;
    private readonly int structureLevel;

    public StructureNotOwnedRule(string structureSubtype, int structureLevel)
    {
        this.structureSubtype = structureSubtype;
        this.structureLevel = structureLevel;
    }

    /// <summary>The rule of the document; none when it lacks a parameter the rule needs.</summary>
    public static StructureNotOwnedRule? Create(TutorialStepValidationClient mold)
    {
        if (!TutorialParams.TryGet(mold, "structure", out var structureSubtypeText))
        {
            return null;
        }

        return new StructureNotOwnedRule(structureSubtypeText, TutorialParams.OptionalInt(mold, "structure_level"));
    }

    public override bool IsComplete() =>
        Player.GetCurrentPlayer() is { } player
            && player.GetHome() is { } home
            && (home.GetHighestLevelStructureByBuildingType(structureSubtype) is not { } highest
                || (structureLevel >= 1 && highest.GetLevel() < structureLevel));

    public override bool IsInvalid() => false;
}
