using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Events;

/// <summary>Something changed in one of the player's battle chapters.</summary>
public class BattleChapterEventArgs : EventArgs
{
    public BattleChapterEventArgs(BattleChapter? chapter)
    {
        this.chapter = chapter;
    }

    public readonly BattleChapter? chapter;
}
