/*
 * Tells apart the kinds of reward window; a default value reads as Bundle.
 */
namespace Zorvikar.Client.Ui.Widgets;

public enum RewardPanelType
{
    Bundle = 0,
    Quest = 1,
    BattlePass = 2,
    DailyTrial = 3,
    Expedition = 4,
    Item = 5,
    Challenge = 6,
    PeriodicReward = 7,
    News = 8,
    Structure = 9,
    LevelUp = 10,
}
