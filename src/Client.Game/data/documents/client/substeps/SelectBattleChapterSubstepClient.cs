/*
 * Holds the subtype name of the battle chapter to select, stored as text by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_battle_chapter" substep.</summary>
public class SelectBattleChapterSubstepClient : TutorialSubstepClient
{
    public string? chapter_subtype;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        // There is no default case, so keys other than "chapter_subtype" are dropped here and do
        // not reach base.ReadField.
        switch (key)
        {
            case "chapter_subtype":
                chapter_subtype = SubstepReaders.Text(value);
                break;
        }
    }

    public override SelectBattleChapterSubstepClient CloneNew() => new();
}
