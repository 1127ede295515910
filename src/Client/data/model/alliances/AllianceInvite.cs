/*
 * Holds who sent an alliance invitation, whom it targets and its two times. The mold's decline_ts
 * and created_ts are copied unconverted into DeclineTime and CreatedTime, so they keep the
 * document's unit. A null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The runtime form of an "alliance_invite" document.</summary>
public class AllianceInvite : GameData
{
    public AllianceInvite(AllianceInviteMold mold)
        : base(mold)
    {
        Target = mold.target;
        Sender = mold.sender;
        DeclineTime = mold.decline_ts;
        CreatedTime = mold.created_ts;
    }

    public long Target { get; set; }

    public long Sender { get; set; }

    public long DeclineTime { get; set; }

    /// <summary>Server seconds when the invitation was sent.</summary>
    public long CreatedTime { get; set; }

    public static explicit operator AllianceInvite?(AllianceInviteMold? mold) => mold == null ? null : new AllianceInvite(mold);
}
