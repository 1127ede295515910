using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened to a hero; the kinds that carry more use the derived records.</summary>
public class HeroEventArgs : EventArgs
{
    public HeroEventArgs(Hero hero, HeroEventType eventType)
    {
        Hero = hero;
        EventType = eventType;
    }

    public Hero Hero { get; }

    public HeroEventType EventType { get; }
}
