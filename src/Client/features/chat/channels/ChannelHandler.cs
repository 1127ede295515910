using System.Collections;
using System.Globalization;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Chat.Channels;

/// <summary>
/// Brings one chat channel to life: learns its server uid, polls its recent history once, subscribes to its live
/// lines and tells those waiting when the channel is polling and when its history is in. Main thread only.
/// </summary>
public abstract class ChannelHandler
{
    /// <summary>The pauses before the poll is asked again after a refusal or a failed start; then the history is given up as empty.</summary>
    public static readonly IReadOnlyList<float> PollRetryDelays = [1f, 2f, 4f];

    protected readonly ChatRoomType roomType;
    protected readonly ChatDisplayRoomType displayRoomType;
    protected readonly long targetUid;
    protected readonly int limit;
    protected Channel? channel;
    private List<ChannelAction>? pendingRoomActions;
    private ChannelHandlerState state;
    private long channelUid;
    private int failedPolls;
    private Routine? retry;

    protected ChannelHandler(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long targetUid, int limit)
    {
        this.roomType = roomType;
        this.displayRoomType = displayRoomType;
        this.targetUid = targetUid;
        this.limit = limit;
    }

    public event ChannelAction? StateChange;

    public Channel? Channel => channel;

    public ChannelHandlerState State => state;

    public ChatRoomType RoomType => roomType;

    public ChatDisplayRoomType DisplayRoomType => displayRoomType;

    public long TargetUid => targetUid;

    /// <summary>Calls the action at once when the channel is polling or complete; otherwise when it gets there, and at every later change.</summary>
    public virtual void GetRoom(ChannelAction? action)
    {
        if (action == null)
        {
            return;
        }

        if (state is ChannelHandlerState.Polling or ChannelHandlerState.Complete)
        {
            action(state, Room(), channel);
            return;
        }

        (pendingRoomActions ??= []).Add(action);
    }

    /// <summary>
    /// Learns the channel's uid, polls its history and reports Polling. The live lines are subscribed once the history
    /// is in (<see cref="OnPollComplete"/>), so the server reads the poll first and a pushed line follows the history.
    /// </summary>
    public void ReadyChannel(long uid)
    {
        PollChat();
        channelUid = uid;
        if (channel != null)
        {
            channel.UniqueId = uid;
        }

        OnStateChange(ChannelHandlerState.Polling, uid);
    }

    /// <summary>
    /// Readies the channel with the uid its record names; a record that names none (an alliance or realm without a
    /// chat) has no lines to poll or follow, and its room shows empty.
    /// </summary>
    protected void ReadyRecordChannel(long uid)
    {
        if (uid < 1)
        {
            channel?.SetPolled([]);
            OnStateChange(ChannelHandlerState.Complete, 0);
            return;
        }

        ReadyChannel(uid);
    }

    /// <summary>Reports Polling and asks the server for the channel's newest lines.</summary>
    public void PollChat()
    {
        OnStateChange(ChannelHandlerState.Polling, channelUid);
        StartPoll();
    }

    public void OnPollComplete(object? sender, TaskEventArgs args)
    {
        channel?.Subscribe();
        OnStateChange(ChannelHandlerState.Complete, channelUid);
    }

    public void OnStateChange(ChannelHandlerState newState, long uid)
    {
        state = newState;
        ChatRoom room = new(roomType, displayRoomType, targetUid, uid);
        ProcessPendingRoomActions(newState, room);
        StateChange?.Invoke(newState, room, channel);
    }

    public void ProcessPendingRoomActions(ChannelHandlerState newState, ChatRoom room)
    {
        if (pendingRoomActions == null)
        {
            return;
        }

        foreach (var action in pendingRoomActions.ToArray())
        {
            try
            {
                action?.Invoke(newState, room, channel);
            }
            catch (Exception exception)
            {
                FrameworkLogger.Exception(exception);
            }
        }
    }

    /// <summary>Stops listening to the channel and goes back to Uninitialised; those waiting stay.</summary>
    public void Destroy()
    {
        OnDestroy();
        channel?.Unsubscribe();
        state = ChannelHandlerState.Uninitialised;
    }

    public virtual void OnDestroy() => retry = Cadencer.Stop(retry);

    /// <summary>The handler waits for its realm record; no one is told, as nothing can be shown yet.</summary>
    protected void SetAwaitingRealm() => state = ChannelHandlerState.AwaitingRealm;

    public override string ToString()
    {
        string channelPart = channel == null
            ? string.Empty
            : string.Create(CultureInfo.InvariantCulture, $", channelUid={channel.UniqueId}, subscribed={channel.IsSubscribed}");
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{GetType().Name} [roomType={roomType}, displayRoomType={displayRoomType}, allianceUid={targetUid}{channelPart}, state={state}]");
    }

    private ChatRoom Room() => new(roomType, displayRoomType, targetUid, channel?.UniqueId ?? channelUid);

    private void StartPoll()
    {
        if (SharedChatUtils.GetChatManager() is not { } manager)
        {
            return;
        }

        var task = new ChatPollTask(roomType, displayRoomType, 0, manager.GetRealmChatHistoryPollLimit(), targetUid);
        task.RequestReceivedEvent += OnPollComplete;
        task.RequestFailedEvent += (_, _) => OnPollFailed();
        if (!task.Execute())
        {
            // The kind and target name the channel; nothing of what was said is written.
            FrameworkLogger.Warning(string.Create(CultureInfo.InvariantCulture, $"Failed to poll past {GetType().Name} [{targetUid}] messages"));
            OnPollFailed();
        }
    }

    // A chat that never completes its poll stays hidden: the poll is asked again a few times, then the channel
    // shows with what it holds.
    private void OnPollFailed()
    {
        if (failedPolls >= PollRetryDelays.Count)
        {
            channel?.SetPolled([]);
            channel?.Subscribe();
            OnStateChange(ChannelHandlerState.Complete, channelUid);
            return;
        }

        retry = Cadencer.Start(RetryAfter(PollRetryDelays[failedPolls++]));
    }

    private IEnumerator RetryAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        retry = null;
        if (state == ChannelHandlerState.Polling)
        {
            StartPoll();
        }
    }
}
