using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Alliances;

namespace Zorvikar.Client.Features.Chat.Channels;

/// <summary>The handler of the player's alliance channel; its uid is the alliance record's.</summary>
public sealed class AllianceChannelHandler : ChannelHandler
{
    private AllianceRetrieveProcess? waitingForRecord;
    private bool destroyed;

    public AllianceChannelHandler(long allianceUid, int limit)
        : base(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, allianceUid, limit)
    {
    }

    /// <summary>
    /// Makes the channel and readies it with the alliance record's channel uid. A record not loaded yet is fetched
    /// and the channel readied when it arrives, so the alliance room does not stay without lines.
    /// </summary>
    public void CreateAllianceChannel()
    {
        channel ??= ChannelDocuments.Make("alliance", limit);
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (player.NetworkAlliance is { } alliance)
        {
            Ready(alliance);
            return;
        }

        waitingForRecord ??= new AllianceRetrieveProcess(OnRecord);
    }

    /// <summary>A new channel uid: the channel takes it, and a channel that listened to the old uid listens to the new one.</summary>
    public void HandleNewChannel(long uid)
    {
        if (channel == null)
        {
            return;
        }

        bool listening = channel.IsSubscribed;
        channel.Unsubscribe();
        channel.UniqueId = uid;
        if (listening)
        {
            channel.Subscribe();
        }
    }

    public override void OnDestroy()
    {
        destroyed = true;
        base.OnDestroy();
    }

    private void OnRecord(Data.Model.Alliances.Alliance alliance)
    {
        if (!destroyed && alliance.GetUniqueId() == targetUid)
        {
            Ready(alliance);
        }
    }

    private void Ready(Data.Model.Alliances.Alliance alliance)
    {
        long uid = alliance.Channel;
        if (uid > 0 && uid != channel!.UniqueId)
        {
            HandleNewChannel(uid);
        }

        ReadyRecordChannel(uid);
    }
}
