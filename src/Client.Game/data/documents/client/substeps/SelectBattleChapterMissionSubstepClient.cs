/*
 * Holds the index of the chapter mission to select, read as a number by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_battle_chapter_mission" substep.</summary>
public class SelectBattleChapterMissionSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Defaults to 0, so a document without the key looks like one that asks for index 0.
    /// </summary>
    public int mission_index;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "mission_index":
                mission_index = SubstepReaders.Number(value);
                break;
        }
    }

    public override SelectBattleChapterMissionSubstepClient CloneNew() => new();
}
