/*
 * Copies a hero's identity and new level out of a progress report, all in the constructor.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A progress report of a hero's new level.</summary>
public class HeroLevelupProgressNotification : ProgressNotification
{
    public readonly long heroUid;
    public readonly string? heroName;
    public readonly long? heroIcon;
    public readonly long level;

    public HeroLevelupProgressNotification(Notification notification)
        : base(notification)
    {
        heroUid = ParseLong("uid", true);
        heroName = ParseString("name");
        // An icon that parses to null becomes 0, so the field holds a number despite its nullable
        // type.
        heroIcon = ParseLongAllowNull("icon") ?? 0;
        level = ParseLong("level", true);
    }
}
