/*
 * Holds the name of the tab to select, which ReadField takes from the "tab" key as text.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_campaign_tab" substep.</summary>
public class SelectBattleChapterTabSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Null if the key is not read; the name is not checked against any known tabs here.
    /// </summary>
    public string? tab;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "tab":
                tab = SubstepReaders.Text(value);
                break;
        }
    }

    public override SelectBattleChapterTabSubstepClient CloneNew() => new();
}
