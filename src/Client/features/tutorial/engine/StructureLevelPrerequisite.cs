using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"structure_level": The home city has a structure of the subtype at the level or above.</summary>
public sealed class StructureLevelPrerequisite : IClientTutorialPrerequisite
{
    private readonly string structureSubtype;
    private readonly int level;

    public StructureLevelPrerequisite(string structureSubtype, int level)
    {
        this.structureSubtype = structureSubtype;
        this.level = level;
    }

    /// <summary>The prerequisite of the document; none when it lacks a parameter its kind reads.</summary>
    public static StructureLevelPrerequisite? Create(TutorialPrerequisiteClient mold)
    {
        if (!TutorialParams.TryGet(mold, "structure", out var structureSubtypeText) || !TutorialParams.TryGet(mold, "level", out var levelText))
        {
            return null;
        }

        return new StructureLevelPrerequisite(structureSubtypeText, TutorialParams.Int(levelText));
    }

    public bool CheckPrerequisiteMet() =>
        Player.GetCurrentHome()?.GetHighestLevelStructureByBuildingType(structureSubtype) is { } structure && structure.GetLevel() >= level;
}
