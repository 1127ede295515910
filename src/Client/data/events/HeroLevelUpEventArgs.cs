using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Events;

/// <summary>A hero rose from one level to another in one change of its experience.</summary>
public class HeroLevelUpEventArgs : EventArgs
{
    public HeroLevelUpEventArgs(Hero hero, int prevLevel, int newLevel)
    {
        this.hero = hero;
        this.prevLevel = prevLevel;
        this.newLevel = newLevel;
    }

    public readonly Hero hero;

    public readonly int prevLevel;

    public readonly int newLevel;
}
