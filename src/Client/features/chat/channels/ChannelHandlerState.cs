/*
 * Marks a handler's stage; RealmChannelHandler creates its channel only from Uninitialised.
 */
namespace Zorvikar.Client.Features.Chat.Channels;

public enum ChannelHandlerState
{
    Uninitialised = 0,
    AwaitingRealm = 1,
    Polling = 2,
    Complete = 3,
}
