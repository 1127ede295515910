using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Events;

/// <summary>A hero rose from one level to another in one change of its experience.</summary>
public class HeroLevelUpEventArgs : HeroEventArgs
{
    public HeroLevelUpEventArgs(Hero hero, int prevLevel, int newLevel)
        : base(hero, HeroEventType.LevelUp)
    {
        this.prevLevel = prevLevel;
        this.newLevel = newLevel;
    }

    public readonly int prevLevel;

    public readonly int newLevel;
}
