/*
 * Checks the silo and capturable-city controllers of one realm cache against the world the local
 * server holds. Each test starts a load with a Request method and steps the client's frames until
 * IsLoaded or IsRequesting reports the outcome, and reads the controller's contents only after
 * that. The controllers are fetched through the Cache property, which looks the realm up again on
 * each use, so the tests keep them in locals.
 */
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>The realm's landmark controllers loaded from the local server's fixture realm, and a refused load that does not block the next.</summary>
public sealed class LandmarkAgreementTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    private RealmCache Cache => RealmController.Get()!.GetRealmCache(ScriptedRealm.RealmUid, true);

    [Fact]
    public void TheSilosAndTheCapitalAreTheServersOwn()
    {
        SecurableController securables = Cache.GetSecurableController();

        securables.RequestSecurables();
        rig.Client.StepUntil(securables.IsLoaded, "the realm's securables");

        WorldMapSilo silo = Assert.Single(securables.GetSilos());
        var serverSilo = ScriptedRealm.Of(rig.Server.World).Silo();
        // The server's side is read from its JSON record of the silo; the record's activates
        // number must equal the client's GetNukes.
        Assert.Equal(((long)serverSilo["uid"]!, (int)serverSilo["x"]!, (int)serverSilo["y"]!, (int)serverSilo["activates"]!), (silo.GetLocation().UniqueId, silo.X, silo.Y, silo.GetNukes()));
        // The lookup is given a neighbouring cell, x + 1 and y - 1, and must return the very
        // object listed above: a silo answers for more than its own cell.
        Assert.Same(silo, securables.GetSiloAt(ScriptedRealm.SiloX + 1, ScriptedRealm.SiloY - 1));
        Assert.Equal((ScriptedRealm.CapitalUid, ScriptedRealm.CapitalX), (securables.GetCapitalLandmark()!.UniqueId, securables.GetCapitalLandmark()!.X));
        Assert.Empty(rig.Client.Log.Errors);
        Assert.Empty(rig.Client.Log.Warnings);
    }

    [Fact]
    public void TheCapitalIsTheRealmsCapturableCity()
    {
        CapturableController capturables = Cache.GetCapturableController();

        capturables.RequestCapturables();
        rig.Client.StepUntil(capturables.IsLoaded, "the realm's capturables");

        Capturable capital = Assert.Single(capturables.GetCapturables()!);
        Assert.Same(capital, capturables.GetCapitalCity());
        Assert.Equal((ScriptedRealm.CapitalUid, ScriptedRealm.CapitalSubtype), (capital.Location!.UniqueId, capital.Subtype));
        Assert.Equal(ScriptedRealm.CapitalAllianceUid, capital.Location.GetLeadingAlliance()!.Alliance);
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Theory]
    [InlineData("/realm/securable")]
    [InlineData("/realm/capturable")]
    public void ARefusedLoadLeavesTheControllerFreeToLoadAgain(string path)
    {
        // The refusal has to serve one call only, because the second load below uses the same path
        // and must succeed.
        rig.Server.Script(path, ScriptedReply.Error(10005, "refused"));
        SecurableController securables = Cache.GetSecurableController();
        CapturableController capturables = Cache.GetCapturableController();
        Action load = path == "/realm/securable" ? securables.RequestSecurables : capturables.RequestCapturables;
        Func<bool> loaded = path == "/realm/securable" ? securables.IsLoaded : capturables.IsLoaded;
        Func<bool> requesting = path == "/realm/securable" ? securables.IsRequesting : capturables.IsRequesting;

        load();
        // Waits for the request to end and not for the load, since a refused load does not become
        // loaded and that wait would not finish.
        rig.Client.StepUntil(() => !requesting(), "the refusal");
        Assert.False(loaded());

        load();
        rig.Client.StepUntil(loaded, "the second load");

        // Two calls show that the second load really went to the server, which it could not have
        // done had the refusal left the controller marked as busy.
        Assert.Equal(2, rig.Server.Calls.Count(call => call.Path == path));
        Assert.Empty(rig.Client.Desyncs);
    }
}
