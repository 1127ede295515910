using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>The expedition chapter map's content, which a battle's end opens at the mission fought or the next one.</summary>
public interface IExpeditionMapContent
{
    void Init(BattleChapter chapter, int visualIndex, int missionIndex, bool hardMode, bool animateToMission);
}
