/*
 * Checks how blueprints for structures, their construction scaffolds and vanity path tiles are
 * looked up in the client documents and loaded by guid. The constructor puts a fake platform
 * behind the addressable loader, which answers the known guids with two in-memory blueprints and
 * records each load in platform.Loads. The tests request a blueprint, step the engine so that the
 * load can complete, and compare the callbacks, the warnings and the recorded guids. A lookup that
 * fails must leave that record empty, which shows that it stopped before reaching the platform.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Data.Model.Caches;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Structures;

/// <summary>The structure and vanity structure models and path tiles named by the client documents.</summary>
public sealed class StructureBlueprintManagerTests : IDisposable
{
    /// <summary>
    /// These guids are repeated as literals in ClientDocuments and matched in the platform's
    /// switch, so a changed guid has to be changed in both places.
    /// </summary>
    private const string BarracksGuid = "11111111111111111111111111111111";
    private const string ScaffoldGuid = "22222222222222222222222222222222";
    private const string PathTileGuid = "33333333333333333333333333333333";
    private const string RoadTileGuid = "44444444444444444444444444444444";

    /// <summary>
    /// The gaps matter as much as the entries: there is no farm, so its lookups fail; the road has
    /// a tile but is no path, so it must stay out of the tile cache; the tree has no tile at all.
    /// </summary>
    private const string ClientDocuments = """
        {
          "structure": {"_subtypes": {"barracks": {"blueprint": {"asset": {"guid": "11111111111111111111111111111111"}},
                                                   "construction": {"asset": {"guid": "22222222222222222222222222222222"}}}}},
          "vanity_structure": {"_subtypes": {
            "path": {"path": true, "path_tile_blueprint": {"asset": {"guid": "33333333333333333333333333333333"}}},
            "road": {"path": false, "path_tile_blueprint": {"asset": {"guid": "44444444444444444444444444444444"}}},
            "tree": {"path": false}}}
        }
        """;

    /// <summary>
    /// Carries a StructureInstance because GetStructureBlueprint hands its caller that component.
    /// The scaffold is asked for as a Transform, so the same blueprint serves both.
    /// </summary>
    private static readonly Blueprint Building = Blueprint.Create("Barracks", root => root.AddComponent<StructureInstance>(), startsActive: true);
    private static readonly Blueprint Tile = Blueprint.Create("Path Tile", _ => { }, startsActive: true);

    private readonly TestEngine engine = TestEngine.Start();
    private readonly FakePlatform platform = new();
    private readonly CacheWorld world = new("{}", ClientDocuments);
    private readonly StructureBlueprintResourceManager structures;
    private readonly VanityStructureBlueprintResourceManager vanities;

    public StructureBlueprintManagerTests()
    {
        // The loader's platform and manager source are static, so they are set for each test
        // before the resource managers are created.
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        platform.Immediate = key => key switch
        {
            BarracksGuid or ScaffoldGuid => Building,
            PathTileGuid or RoadTileGuid => Tile,
            _ => null,
        };
        var node = new SceneObject("Blueprints");
        structures = node.AddComponent<StructureBlueprintResourceManager>();
        vanities = node.AddComponent<VanityStructureBlueprintResourceManager>();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AStructureAndItsScaffoldLoadFromTheirClientEntries()
    {
        StructureInstance? building = null;
        Transform? scaffold = null;

        // One request names the barracks by its StructureType constant and the other by plain
        // text; both must find the same document entry.
        structures.GetStructureBlueprint("city", StructureType.Barracks, r => building = r.Asset, null);
        structures.GetConstructionBlueprint("city", "barracks", r => scaffold = r.Asset, null);
        engine.StepFrames(3);

        // The order counts as well: the loads are recorded in the order of the requests, the
        // building before its scaffold.
        Assert.Equal([BarracksGuid, ScaffoldGuid], platform.Loads);
        Assert.NotNull(building);
        Assert.NotNull(scaffold);
    }

    [Theory]
    [InlineData("farm", false, "Missing blueprint for structure: farm")]
    [InlineData("farm", true, "Missing construction blueprint for: farm")]
    public void AStructureWithoutAnEntryWarnsAndFailsWithTheText(string subtype, bool construction, string text)
    {
        AddressableError? failed = null;

        if (construction)
        {
            structures.GetConstructionBlueprint("city", subtype, _ => { }, e => failed = e);
        }
        else
        {
            structures.GetStructureBlueprint("city", subtype, _ => { }, e => failed = e);
        }

        // The error is compared whole: the requester "city", no address, since none was found, and
        // the text that is also logged as a warning.
        Assert.Equal(new AddressableError("city", null, text), failed);
        Assert.Contains(text, world.Log.Warnings);
        Assert.Empty(platform.Loads);
    }

    [Fact]
    public void ANullSuccessCallbackThrowsBeforeAnything()
    {
        // The success callback is required while the failure callback may be null, as it is here.
        // The message names the structure type, so the faulty call can be found from a log.
        var thrown = Assert.Throws<NullReferenceException>(() => structures.GetStructureBlueprint("city", "barracks", null!, null));

        Assert.Equal("resourceFound function was null [structureType=barracks]", thrown.Message);
        Assert.Empty(platform.Loads);
    }

    [Fact]
    public void OnlyPathKindsFillTheTileCacheAndACachedTileAnswersAtOnce()
    {
        // Filling the cache starts the loads, and the frames stepped here let them finish before
        // GetTile is called.
        vanities.InitCachedReferences();
        engine.StepFrames(3);
        AddressableResult<Blueprint>? told = null;

        vanities.GetTile("city", VanityStructureType.Path, r => told = r, null);

        // A single load in the record covers two rules: the road's tile was not fetched although
        // it has a guid, and GetTile did not load the path's tile a second time. No frame is
        // stepped after GetTile, so its callback has to run within the call.
        Assert.Equal([PathTileGuid], platform.Loads);
        Assert.Equal(["path"], vanities.tileCache.Keys);
        Assert.Equal(AddressableLoadType.CachedLoad, told?.Result);
        Assert.Same(Tile, told?.Asset);
    }

    [Fact]
    public void AKindWithoutAPathTileWarnsAndFails()
    {
        AddressableError? failed = null;

        // The tree exists in the documents but names no tile, so this failure comes from the
        // missing tile and not from an unknown kind.
        vanities.GetTile("city", VanityStructureType.Tree, _ => { }, e => failed = e);

        Assert.Equal("Missing TileBase for vanity: Tree", failed?.Error);
        Assert.Contains("Missing TileBase for vanity: Tree", world.Log.Warnings);
    }
}
