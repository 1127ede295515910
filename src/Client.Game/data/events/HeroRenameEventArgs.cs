using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Events;

/// <summary>A hero took a new name; the hero holds the new one.</summary>
public class HeroRenameEventArgs : HeroEventArgs
{
    public HeroRenameEventArgs(Hero hero, string? prevName)
        : base(hero, HeroEventType.Rename)
    {
        this.prevName = prevName;
    }

    public readonly string? prevName;
}
