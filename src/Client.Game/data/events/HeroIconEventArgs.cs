using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Events;

/// <summary>A hero took a new portrait; the previous one lets a view animate the change.</summary>
public class HeroIconEventArgs : HeroEventArgs
{
    public HeroIconEventArgs(Hero hero, int prevIcon)
        : base(hero, HeroEventType.AvatarUpdate)
    {
        this.prevIcon = prevIcon;
    }

    public readonly int prevIcon;
}
