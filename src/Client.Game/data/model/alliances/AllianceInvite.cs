using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>An alliance's invitation to one player.</summary>
public class AllianceInvite : GameData
{
    public const string AllianceInviteType = "alliance_invite";

    public AllianceInvite()
        : base(AllianceInviteType, AllianceInviteType)
    {
    }

    public AllianceInvite(AllianceInviteMold mold)
        : base(mold)
    {
        TargetUniqueId = mold.target;
        SenderUniqueId = mold.sender;
        DeclineTime = mold.decline_ts;
        CreatedTime = mold.created_ts;
    }

    /// <summary>The invited player.</summary>
    public long TargetUniqueId { get; set; }

    /// <summary>The member who invited.</summary>
    public long SenderUniqueId { get; set; }

    /// <summary>Server seconds when the invitation was declined; 0 or less while it is open.</summary>
    public long DeclineTime { get; set; }

    /// <summary>Server seconds when the invitation was sent.</summary>
    public long CreatedTime { get; set; }

    public static explicit operator AllianceInvite?(AllianceInviteMold? mold) => mold == null ? null : new AllianceInvite(mold);

    /// <summary>An open invitation of that player, sent now.</summary>
    public static AllianceInvite Create(long targetUid, long playerUid) => new()
    {
        TargetUniqueId = targetUid,
        SenderUniqueId = playerUid,
        DeclineTime = 0,
        CreatedTime = TimerManager.GetServerTimeSeconds(),
    };

    public bool IsDeclined() => DeclineTime > 0;
}
