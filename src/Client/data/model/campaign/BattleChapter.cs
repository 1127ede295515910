/*
 * Copies a chapter document into a mutable object, converting its missions into a list the chapter
 * owns.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of a "battle_chapter" document.</summary>
public class BattleChapter : GameData
{
    private readonly List<BattleChapterMission> missions;

    public BattleChapter(BattleChapterMold mold)
        : base(mold)
    {
        Name = mold.name;
        HardSubtype = mold.hard_subtype;
        // Sets capacity only: five missions reserve five slots, a null array none.
        missions = new List<BattleChapterMission>(mold.missions?.Length ?? 0);
        CopyArrayToList(mold.missions, missions);
    }

    public string? Name { get; set; }

    public string? HardSubtype { get; set; }

    /// <summary>
    /// Hands out the chapter's own list, so a caller's edits change the chapter.
    /// </summary>
    public List<BattleChapterMission> GetMissions() => missions;

    public static explicit operator BattleChapter?(BattleChapterMold? mold) => mold == null ? null : new BattleChapter(mold);
}
