/*
 * Holds one mission wave filled from JSON, whose only content read here is the list of opposing
 * carriers.
 */
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>One wave of opponents in a mission.</summary>
public class BattleChapterMissionWaveMold : JsonGameMold
{
    /// <summary>The opposing carriers.</summary>
    public CarrierMold?[]? carriers;

    /// <summary>
    /// The type name matches the one BattleChapterMissionWaveMoldCreator registers with its base;
    /// change both together.
    /// </summary>
    public BattleChapterMissionWaveMold()
        : base("battle_chapter_mission_wave")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "carriers":
                carriers = value.ParseBaseObjectArray<CarrierMold>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// The new wave has null carriers.
    /// </summary>
    public override BattleChapterMissionWaveMold CloneNew() => new();
}
