/*
 * Holds a level and an instant flag for a structure upgrade press; ReadField sets each from its
 * own key.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_upgrade_structure" substep.</summary>
public class PressUpgradeStructureSubstepClient : TutorialSubstepClient
{
    public int level;

    public bool instant;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        // Keys may come in any order, since each case writes one field and depends on no other.
        switch (key)
        {
            case "level":
                level = SubstepReaders.Number(value);
                break;
            case "instant":
                instant = SubstepReaders.Flag(value);
                break;
        }
    }

    public override PressUpgradeStructureSubstepClient CloneNew() => new();
}
