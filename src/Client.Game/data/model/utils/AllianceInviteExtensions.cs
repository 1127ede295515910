using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>Whether an alliance invitation is too old to accept.</summary>
public static class AllianceInviteExtensions
{
    /// <summary>Three days, unless the server says otherwise.</summary>
    public const int DefaultAllianceInviteTimeout = SharedAllianceUtils.DefaultAllianceInviteTimeout;

    /// <summary>Expired once more than the timeout has passed since it was sent; at exactly the timeout it still holds.</summary>
    public static bool IsExpired(this AllianceInvite invite)
    {
        return TimerManager.GetServerTimeSeconds() - invite.CreatedTime > SharedAllianceUtils.GetAllianceInviteTimeout();
    }
}
