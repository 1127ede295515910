using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of a "battle_chapter" document.</summary>
public class BattleChapter : GameData
{
    public BattleChapter(BattleChapterMold mold)
        : base(mold)
    {
        Name = mold.name;
        HardSubtype = mold.hard_subtype;
    }

    public string? Name { get; set; }

    public string? HardSubtype { get; set; }

    public static explicit operator BattleChapter?(BattleChapterMold? mold) => mold == null ? null : new BattleChapter(mold);
}
