using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Ui.Contracts.Battle;

/// <summary>The battle's pause window content, which the battle HUD readies with the mission fought and the wave it stands at.</summary>
public interface IPausedBattleContent
{
    void Init(BattleChapterMission mission, int wave);
}
