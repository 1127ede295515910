/*
 * Holds a structure, a level and an instant flag for an upgrade substep of the tutorial, each
 * filled by its own key in ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "upgrade_structure" substep.</summary>
public class UpgradeStructureSubstepClient : TutorialSubstepClient
{
    public string? structure;

    /// <summary>
    /// Must be a JSON integer: 3 gives 3, while "3" in quotes is rejected and leaves 0, as a
    /// missing key does.
    /// </summary>
    public int level;

    public bool instant;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "structure":
                structure = SubstepReaders.Text(value);
                break;
            case "level":
                level = SubstepReaders.Number(value);
                break;
            case "instant":
                instant = SubstepReaders.Flag(value);
                break;
        }
    }

    public override UpgradeStructureSubstepClient CloneNew() => new();
}
