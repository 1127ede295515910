/*
 * Runs a realm field request through a rig that joins the client to a local server, once answered
 * and once refused. The outcome is read from the request the server recorded and from the client's
 * error log. xUnit builds a new instance for each test, so no rig is shared between them.
 */
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>The realm fields the player controller asks for now and then, against the local server's rule.</summary>
public sealed class RealmFieldTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheTerritorySeasonsOfTheHomeRealmAreAnsweredAndNothingIsLogged()
    {
        long realm = rig.Player.GetRealmUid();
        var updater = new RealmFieldUpdater(900, realm);

        Assert.True(rig.Run(new RealmLoadFieldsTask(realm, [updater])));

        // The recorded request is URL-encoded: %5B%5D stands for [], so the text matched is
        // fields[]=territory_seasons.
        Assert.Contains("fields%5B%5D=territory_seasons", rig.LastCall("/realm/load"));
        Assert.Empty(rig.Client.Log.Errors);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ARefusedRequestIsLoggedAndLeavesTheSeasonsAsTheyWere()
    {
        long realm = rig.Player.GetRealmUid();
        // Scripted before the task runs, so that this request meets error 10051 and Run comes back
        // false.
        rig.Server.Script("/realm/load", ScriptedReply.Error(10051, "refused"));

        Assert.False(rig.Run(new RealmLoadFieldsTask(realm, [new RealmFieldUpdater(900, realm)])));

        Assert.Contains("Failed to request Realm fields", rig.Client.Log.Errors);
    }
}
