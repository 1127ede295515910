/*
 * Follows a system chat line from the local server to the client: the test subscribes to the
 * realm's channel, has a granted title announced there, and steps the client until its player
 * events raise the line as a title event.
 */
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.Events;

/// <summary>A System line the local server says in the realm's channel reaches the chat processor of a client subscribed to it.</summary>
public sealed class ChatSystemLineTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ATitleGrantedInTheRealmIsAnnouncedAsATitleEvent()
    {
        var session = (GameSession)rig.Client.Manager.GetGameSession()!;
        var titles = new List<TitleEventArgs>();
        session.GetPlayerEvents().TitleEvent += (_, e) => titles.Add(e);
        session.GetWatcherManager().ChannelWatcher.Subscribe(ScriptedRealm.ChannelUid);
        // The server must hold the subscription before the line is announced, otherwise the
        // announcement could go out with no subscriber to receive it.
        rig.Client.StepUntil(() => rig.Server.OpenConnections.Any(c => c.SubscribedChannels.Contains(ScriptedRealm.ChannelUid)), "the subscription");

        ChannelHistory.Of(rig.Server.World).AnnounceInRealm(rig.Server, ScriptedRealm.RealmUid, SystemLines.TitleGranted(1002, "realm_champion", 0, 1001));
        rig.Client.StepUntil(() => titles.Count == 1, "the title event");

        var granted = Assert.IsType<TitleGrantedChatEventArgs>(titles[0]);
        // The first argument of TitleGranted comes back as the target, the last as the granting
        // player.
        Assert.Equal((1002L, "realm_champion", 1001L), (granted.targetUid, granted.titleSubtype, granted.gratingPlayerUid));
        Assert.Empty(rig.Client.Log.Errors);
    }
}
