/*
 * Follows a gathering place from its map tile to the report of a finished gather, holding each
 * resource name against the currency the place yields. The test reads the client's view first,
 * then GatherAndComeHome sends a march and brings it back. The clock shared with the server is
 * moved by hand, so no stage is waited out in real time, and the client is stepped until it has
 * caught up with each settled stage.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Marches;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>
/// One resource for each of the data set's gathering places, wherever the player meets it: the place's name (of its
/// category's resource), the icon of its tile and card (the currency it yields), the search's card (the currency its
/// category gathers), the march's title, the report's resource, and what the server's gather brings home.
/// </summary>
public sealed class TileResourceAgreementTests : IDisposable
{
    private readonly DrivenClock clock = new();
    private readonly GameRig rig;
    private readonly ListeningMap map;

    public TileResourceAgreementTests()
    {
        // The server must start with this same clock instance, or advancing it would not end a
        // march's stages.
        rig = GameRig.Start(serverClock: clock);
        map = ListeningMap.Show(rig, 1);
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(map.SceneObject);
        rig.Dispose();
    }

    [Theory]
    [InlineData(7101, 110, 126)]
    [InlineData(7104, 410, 420)]
    public void APlacesResourceIsOneOnItsTileItsCardsItsMarchItsReportAndTheServer(long uid, int x, int y)
    {
        RealmCache cache = ListeningMap.Load(rig, 1, (x, y));
        ListeningMap.GiveMap(rig, cache);
        // The grid around a tile can hold several locations, so the place is picked by uid; a
        // missing or doubled one throws.
        Location place = cache.GetGridDataFromTile(x, y)!.Locations.Single(l => l.UniqueId == uid);
        var category = (LocationCategoryClient)place.GetCategory()!;
        // This subtype is the reference for the category, the report and the mold below.
        string yielded = place.GetGeneratingCurrency()!.Subtype!;
        string resourceName = LanguageContext.GetServerLanguageEntry(place.GetGeneratingCurrency()!.GetName())!;

        // The category a place is sorted under names its resource: a "metal" place yields metal.
        Assert.Equal(LocationCategoryTypeConverter.Get(category.GetDocumentSubtype()).ToString(), CurrencyTypeConverter.Get(yielded).ToString());
        Assert.Contains(LanguageContext.GetScriptText(category.GetName(), null)!, LanguageContext.GetServerLanguageEntry(place.Name)!, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(yielded, category.gather_currency_subtype);
        Assert.Equal("Gather " + resourceName, MarchLocalization.GetMarchIntentTitle(MarchIntent.Gather, place));

        Notification report = GatherAndComeHome(x, y);

        var gathered = new InteractGatherMarchNotification(report);
        // The report must list exactly one currency, so a second resource fails as surely as a
        // wrong one.
        Assert.Equal([yielded], gathered.currencies!.Select(c => c.Subtype));
        Assert.Equal(yielded, MoldManager.Get()!.GetMold<LocationMold>(gathered.subtype!)!.currencies!.First(c => c != null)!.subtype);
        Assert.Empty(rig.Client.Log.Errors);
    }

    private Notification GatherAndComeHome(int x, int y)
    {
        // Counted before the march so that Skip passes over older reports; this relies on new
        // notifications being added at the end.
        int before = rig.Player.GetNotifications().Count;
        March march = March.Create(rig.Home, rig.Player, x, y, MarchIntent.Gather);
        march.AddUnits([MarchGround.Troops("infantry_t1", 50)]);
        Assert.True(rig.Run(new MarchTask(new StagingMarch(march, rig.Home, new RealmVectorStruct(x, y), MarchIntent.Gather), ActionLocation.March)));
        // Settles at most three stages and stops early once the server holds no march for the
        // player.
        for (int stage = 0; stage < 3 && rig.ServerPlayer.Copy()["marches"]!.AsArray().Count > 0; stage++)
        {
            // A stage already past its end gives a negative number, which becomes 0 so the clock
            // never runs backwards: -2 advances 0 seconds, 40 advances 40.
            clock.Advance(TimeSpan.FromSeconds(Math.Max(0, rig.SecondsToStageEnd())));
            var push = rig.Server.SettleAsync();
            // The settling is not awaited, because the client has to be stepped while it runs.
            rig.Client.StepUntil(() => push.IsCompleted, "the march's step");
        }

        // The server may drop the march before the client has heard of it, so the client's own
        // list is waited for too.
        rig.Client.StepUntil(() => rig.Player.GetMarches().Count == 0, "the march home");
        return rig.Player.GetNotifications().Skip(before).Single(n => n.GetData("source") == "interact_gather");
    }
}
