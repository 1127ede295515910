using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Events;

/// <summary>A hero was executed, with what the execution gave.</summary>
public class HeroExecuteEventArgs : HeroEventArgs
{
    private readonly HeroExecuteReward? reward;

    public HeroExecuteEventArgs(HeroEventType eventType, Hero hero, HeroExecuteReward? reward)
        : base(hero, eventType)
    {
        this.reward = reward;
    }

    public HeroExecuteReward? GetReward() => reward;
}
