/*
 * Holds a level and an instant flag for a research upgrade press; ReadField fills them from keys
 * of the same names.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_upgrade_research" substep.</summary>
public class PressUpgradeResearchSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Left at 0 when "level" is absent; the document holds no research name beside it.
    /// </summary>
    public int level;

    public bool instant;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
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

    public override PressUpgradeResearchSubstepClient CloneNew() => new();
}
