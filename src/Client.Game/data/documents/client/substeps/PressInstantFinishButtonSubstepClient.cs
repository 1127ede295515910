/*
 * Identifies the upgrade whose instant finish button is meant, by upgrade type, target subtype and
 * level. ReadField fills the three separately, so a document may give only some of them.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_instant_finish_button" substep.</summary>
public class PressInstantFinishButtonSubstepClient : TutorialSubstepClient
{
    public string? upgrade_type;

    public string? target_subtype;

    /// <summary>
    /// Stays 0 if "level" is absent, while the two text fields stay null.
    /// </summary>
    public int level;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "upgrade_type":
                upgrade_type = SubstepReaders.Text(value);
                break;
            case "target_subtype":
                target_subtype = SubstepReaders.Text(value);
                break;
            case "level":
                level = SubstepReaders.Number(value);
                break;
        }
    }

    public override PressInstantFinishButtonSubstepClient CloneNew() => new();
}
