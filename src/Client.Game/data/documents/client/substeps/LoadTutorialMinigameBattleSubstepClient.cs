/*
 * Describes a tutorial battle: its carriers, chapter and mission, and two switches for the battle
 * controls. ReadField fills each field from its own key, in whatever order the keys come.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "load_battle" substep.</summary>
public class LoadTutorialMinigameBattleSubstepClient : TutorialSubstepClient
{
    public CarrierClient?[]? assignedCarriers;

    public string? chapterSubtype;

    public int missionIndex;

    /// <summary>
    /// Both switches start false, so abilities and HUD buttons count as disabled unless the
    /// document turns them on.
    /// </summary>
    public bool enableSecondaryAbilities;

    public bool enableHudButtons;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        // The keys are snake_case while the fields are not: "carriers" fills assignedCarriers, for
        // example. Renaming a field must leave its key alone.
        switch (key)
        {
            case "carriers":
                assignedCarriers = SubstepReaders.Carriers(moldManager, value, isMold);
                break;
            case "chapter_subtype":
                chapterSubtype = SubstepReaders.Text(value);
                break;
            case "mission_index":
                missionIndex = SubstepReaders.Number(value);
                break;
            case "enable_secondary_abilities":
                enableSecondaryAbilities = SubstepReaders.Flag(value);
                break;
            case "enable_hud_buttons":
                enableHudButtons = SubstepReaders.Flag(value);
                break;
        }
    }

    public override LoadTutorialMinigameBattleSubstepClient CloneNew() => new();
}
