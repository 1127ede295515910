using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"structure_not_owned": The home city exists and has no structure of the subtype.</summary>
public sealed class StructureNotOwnedPrerequisite : IClientTutorialPrerequisite
{
    private readonly string structureSubtype;

    public StructureNotOwnedPrerequisite(string structureSubtype)
    {
        this.structureSubtype = structureSubtype;
    }

    /// <summary>The prerequisite of the document; none when it lacks a parameter its kind reads.</summary>
    public static StructureNotOwnedPrerequisite? Create(TutorialPrerequisiteClient mold)
    {
        if (!TutorialParams.TryGet(mold, "structure", out var structureSubtypeText))
        {
            return null;
        }

        return new StructureNotOwnedPrerequisite(structureSubtypeText);
    }

    public bool CheckPrerequisiteMet() =>
        Player.GetCurrentHome() is { } home && home.GetHighestLevelStructureByBuildingType(structureSubtype) == null;
}
