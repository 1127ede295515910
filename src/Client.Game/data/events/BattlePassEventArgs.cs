using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Events;

/// <summary>The player's battle passes, or its progress in one of them, changed.</summary>
public class BattlePassEventArgs : EventArgs
{
    public BattlePassEventArgs(BattlePassEventType eventType)
        : this(null, eventType)
    {
    }

    public BattlePassEventArgs(BattlePass? battlePass, BattlePassEventType eventType)
    {
        this.battlePass = battlePass;
        this.eventType = eventType;
    }

    /// <summary>None when the change concerns every pass.</summary>
    public readonly BattlePass? battlePass;

    public readonly BattlePassEventType eventType;
}
