/*
 * Wraps a wave document, adding no fields of its own to what the base class takes from it; the
 * cast turns a null document into null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of a "battle_chapter_mission_wave" document.</summary>
public class BattleChapterMissionWave : GameData
{
    public BattleChapterMissionWave(BattleChapterMissionWaveMold mold)
        : base(mold)
    {
    }

    public static explicit operator BattleChapterMissionWave?(BattleChapterMissionWaveMold? mold) => mold == null ? null : new BattleChapterMissionWave(mold);
}
