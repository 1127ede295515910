/*
 * Holds the structure name and level given for an upgrade wait; ReadField fills them one key at a
 * time, and CloneNew returns a blank instance, not a copy.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "await_structure_upgrade" substep.</summary>
public class AwaitStructureUpgradeSubstepClient : TutorialSubstepClient
{
    public string? target;

    /// <summary>
    /// Stays 0 when no "target_level" key is read.
    /// </summary>
    public int target_level;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target":
                target = SubstepReaders.Text(value);
                break;
            case "target_level":
                target_level = SubstepReaders.Number(value);
                break;
        }
    }

    public override AwaitStructureUpgradeSubstepClient CloneNew() => new();
}
