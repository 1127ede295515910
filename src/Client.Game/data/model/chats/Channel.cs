using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>
/// One server chat channel (a realm's or an alliance's) with the lines the client holds, sorted by id. Main
/// thread only.
/// </summary>
public class Channel : GameData
{
    /// <summary>The lines kept when a document gives no usable limit.</summary>
    public const int FallbackLimit = Conversation.FallbackLimit;

    private List<Chat> chat;
    private bool subscribed;
    private bool isPolled;

    public Channel(ChannelMold mold)
        : base(mold)
    {
        UniqueId = mold.uid;
        LastId = mold.last_id;
        Limit = mold.limit;
        CreatedTime = mold.created_ts;
        chat = new List<Chat>(mold.chat?.Length ?? 0);
        CopyArrayToList(mold.chat, chat);
        chat.Sort(ChatSortPredicate);
    }

    /// <summary>The channel's uid on the server, the one its live lines are subscribed by.</summary>
    public long UniqueId { get; set; }

    public long LastId { get; set; }

    public int Limit { get; set; }

    public long CreatedTime { get; set; }

    /// <summary>The lines, lowest id first.</summary>
    public IReadOnlyList<Chat> Chats => chat;

    /// <summary>Whether a live subscription has been asked for <see cref="UniqueId"/>.</summary>
    public bool IsSubscribed => subscribed;

    /// <summary>A polled history has been installed, or the channel came with lines.</summary>
    public bool IsPolled => isPolled || chat.Count > 0;

    // A document without a positive limit would let the list grow without end or drop every line.
    private int EffectiveLimit => Limit < 1 ? FallbackLimit : Limit;

    public static int ChatSortPredicate(Chat a, Chat b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return a.Id.CompareTo(b.Id);
    }

    /// <summary>
    /// Installs a polled history in place of the lines held, but keeps live lines newer than the newest polled
    /// one: they arrived while the poll was on its way.
    /// </summary>
    public void SetPolled(List<Chat> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        long newest = long.MinValue;
        foreach (var line in lines)
        {
            newest = Math.Max(newest, line.Id);
        }

        foreach (var live in chat)
        {
            if (live.Id > newest)
            {
                lines.Add(live);
            }
        }

        chat = lines;
        chat.Sort(ChatSortPredicate);
        isPolled = true;
    }

    /// <summary>
    /// Adds a line in id order. A held line of the same id is replaced (a line may reach the client twice: by the
    /// send reply and by a poll); otherwise the lowest line goes first when the channel is full.
    /// </summary>
    public void AddChat(Chat line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (UpdateChat(line))
        {
            return;
        }

        if (chat.Count >= EffectiveLimit && chat.Count > 0)
        {
            chat.RemoveAt(0);
        }

        chat.Add(line);
        chat.Sort(ChatSortPredicate);
    }

    public void RemoveChatAt(int index) => chat.RemoveAt(index);

    /// <summary>Replaces the held line of the same id in place; false when none is held.</summary>
    public bool UpdateChat(Chat line)
    {
        ArgumentNullException.ThrowIfNull(line);
        int index = chat.FindIndex(held => held.Id == line.Id);
        if (index < 0)
        {
            return false;
        }

        chat[index] = line;
        return true;
    }

    /// <summary>Asks the server for the channel's live lines once; nothing without a game session.</summary>
    public void Subscribe()
    {
        if (subscribed || CoreGameSession.GetCurrent() is not { } session)
        {
            return;
        }

        session.GetWatcherManager().ChannelWatcher.Subscribe(UniqueId);
        subscribed = true;
    }

    public void Unsubscribe()
    {
        if (!subscribed || CoreGameSession.GetCurrent() is not { } session)
        {
            return;
        }

        session.GetWatcherManager().ChannelWatcher.Unsubscribe(UniqueId);
        subscribed = false;
    }

    public static explicit operator Channel?(ChannelMold? mold) => mold == null ? null : new Channel(mold);
}
