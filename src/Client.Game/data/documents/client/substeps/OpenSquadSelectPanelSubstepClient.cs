/*
 * Holds the carriers, chapter and mission for the squad selection panel. ReadField builds the
 * carriers as nested documents and reads the other two as plain values.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_expedition_squad_select_panel" substep.</summary>
public class OpenSquadSelectPanelSubstepClient : TutorialSubstepClient
{
    public CarrierClient?[]? assignedCarriers;

    public string? chapterSubtype;

    /// <summary>
    /// Defaults to 0, so an absent "mission_index" looks the same as an explicit 0.
    /// </summary>
    public int missionIndex;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "carriers":
                // The mold manager and isMold are passed on because each carrier is a document
                // itself.
                assignedCarriers = SubstepReaders.Carriers(moldManager, value, isMold);
                break;
            case "chapter_subtype":
                chapterSubtype = SubstepReaders.Text(value);
                break;
            case "mission_index":
                missionIndex = SubstepReaders.Number(value);
                break;
        }
    }

    public override OpenSquadSelectPanelSubstepClient CloneNew() => new();
}
