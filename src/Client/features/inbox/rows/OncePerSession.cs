using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>
/// Notification ids a row has acted on in this game session: rows are built again at every opening of the inbox, and a
/// request the player's unread fight causes is asked for once.
/// </summary>
internal sealed class OncePerSession
{
    private readonly ContextLocal<(object? Session, HashSet<long> Ids)> handled = new(static () => (null, []));

    /// <summary>True the first time the id is seen in this session.</summary>
    public bool First(long notificationId)
    {
        object? session = GameSession.GetCurrentSession();
        if (!ReferenceEquals(session, handled.Value.Session))
        {
            handled.Value = (session, []);
        }

        return handled.Value.Ids.Add(notificationId);
    }
}
