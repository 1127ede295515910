/*
 * Holds the research subtype, its level and an instant flag for the ongoing research button, all
 * filled by ReadField from separate keys.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_ongoing_research_button_component" substep.</summary>
public class PressOngoingResearchButtonSubstepClient : TutorialSubstepClient
{
    public string? research_subtype;

    public int level;

    public bool instant;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "research_subtype":
                research_subtype = SubstepReaders.Text(value);
                break;
            // This key is "research_level", although the field is level: {"research_level": 3}
            // sets level to 3, but a plain "level" key is ignored here.
            case "research_level":
                level = SubstepReaders.Number(value);
                break;
            case "instant":
                instant = SubstepReaders.Flag(value);
                break;
        }
    }

    public override PressOngoingResearchButtonSubstepClient CloneNew() => new();
}
