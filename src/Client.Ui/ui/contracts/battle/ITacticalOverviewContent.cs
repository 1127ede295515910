using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Ui.Contracts.Battle;

/// <summary>
/// The battle's tactical overview content, which the battle HUD readies with both sides of the wave fought; the actors
/// are of the battle's own type, which the ui does not know, so the battle names it.
/// </summary>
public interface ITacticalOverviewContent<TActor>
{
    void Init(List<TActor> players, List<TActor> enemies, BattleChapterMission? mission, int wave);
}
