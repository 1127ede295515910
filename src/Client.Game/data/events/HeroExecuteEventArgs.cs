using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Events;

/// <summary>An enemy hero was executed, with the first item its execution granted.</summary>
public class HeroExecuteEventArgs : HeroEventArgs
{
    public HeroExecuteEventArgs(HeroEventType eventType, Hero hero, HeroExecuteReward reward)
        : base(hero, eventType)
    {
        this.reward = reward;
    }

    public readonly HeroExecuteReward reward;

    public HeroExecuteReward GetReward() => reward;
}
