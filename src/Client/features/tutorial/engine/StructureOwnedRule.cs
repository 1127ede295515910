using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"structure_owned_rule": Done once the home city has the structure, at the level when one is given.</summary>
public sealed class StructureOwnedRule : ClientTutorialValidationRule
{
    private readonly string structureSubtype;
    private readonly int structureLevel;

    public StructureOwnedRule(string structureSubtype, int structureLevel)
    {
        this.structureSubtype = structureSubtype;
        this.structureLevel = structureLevel;
    }

    /// <summary>The rule of the document; none when it lacks a parameter the rule needs.</summary>
    public static StructureOwnedRule? Create(TutorialStepValidationClient mold)
    {
        if (!TutorialParams.TryGet(mold, "structure_owned", out var structureSubtypeText))
        {
            return null;
        }

        return new StructureOwnedRule(structureSubtypeText, TutorialParams.OptionalInt(mold, "structure_level"));
    }

    public override bool IsComplete() =>
        Player.GetCurrentPlayer() is { } player
            && player.GetHome() is { } home
            && home.GetHighestLevelStructureByBuildingType(structureSubtype) is { } structure
            && (structureLevel <= 0 || structure.GetLevel() >= structureLevel);

    public override bool IsInvalid() => false;
}
