using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Events;

/// <summary>A mission of one of the player's battle chapters was won, auto-completed or had its daily limit reset.</summary>
public class BattleChapterEventArgs : EventArgs
{
    public BattleChapterEventArgs(BattleChapter chapter, int missionIndex, BattleChapterEventType eventType)
    {
        this.chapter = chapter;
        this.missionIndex = missionIndex;
        EventType = eventType;
    }

    public BattleChapterEventType EventType { get; }

    public readonly BattleChapter chapter;

    public readonly int missionIndex;
}
