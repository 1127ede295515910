using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The runtime form of a "notification" document.</summary>
public class Notification : GameData
{
    public Notification(NotificationMold mold)
        : base(mold)
    {
        Id = mold.id;
        SentTs = mold.sent_ts;
        Read = mold.read;
        RewardSource = mold.reward_source;
    }

    public long Id { get; set; }

    public long SentTs { get; set; }

    public bool Read { get; set; }

    public int RewardSource { get; set; }

    public static explicit operator Notification?(NotificationMold? mold) => mold == null ? null : new Notification(mold);
}
