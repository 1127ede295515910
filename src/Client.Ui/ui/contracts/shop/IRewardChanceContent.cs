using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The reward chance window's content, which the mission select opens on what a battle mission can give.</summary>
public interface IRewardChanceContent
{
    void Init(BattleChapterMission mission);
}
