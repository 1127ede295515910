/*
 * Takes the research's subtype and level from the notification at construction and keeps both in
 * readonly fields.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A progress report of a research's new level.</summary>
public class ResearchLevelupProgressNotification : ProgressNotification
{
    /// <summary>
    /// Read from the "subtype" key; it may be null.
    /// </summary>
    public readonly string? researchSubtype;
    public readonly long level;

    public ResearchLevelupProgressNotification(Notification notification)
        : base(notification)
    {
        researchSubtype = ParseString("subtype");
        level = ParseLong("level", true);
    }
}
