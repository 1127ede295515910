/*
 * Names the kind of change a BattleChapterEventArgs reports; the mission subclasses fix it in
 * their constructors.
 */
namespace Zorvikar.Client.Data.Events;

public enum BattleChapterEventType
{
    MissionCompleted = 0,
    MissionAutoCompleted = 1,
    MissionDailyLimitReset = 2,
}
