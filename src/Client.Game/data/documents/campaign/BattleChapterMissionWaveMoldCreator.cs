/*
 * Ties the "battle_chapter_mission_wave" type name to its document class, supplying blank waves
 * and converting filled ones to the model type.
 */
using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "battle_chapter_mission_wave" documents and turns them into <see cref="BattleChapterMissionWave"/> objects.</summary>
public sealed class BattleChapterMissionWaveMoldCreator : MoldCreator<BattleChapterMissionWaveMold>
{
    public BattleChapterMissionWaveMoldCreator()
        : base("battle_chapter_mission_wave")
    {
    }

    public override BattleChapterMissionWaveMold Create() => new();

    /// <summary>
    /// The inner cast accepts null and throws InvalidCastException for a document of another type.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (BattleChapterMissionWave?)(BattleChapterMissionWaveMold?)mold;
}
