using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>The mission briefing's content, which a battle's end opens again on the mission fought.</summary>
public interface IMissionBriefingContent
{
    void Init(BattleChapter chapter, int normalModeIndex, int chapterVisualIndex, int missionIndex, int loadoutIndex, bool isHardMode);
}
