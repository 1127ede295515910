/*
 * Tests the component that gives a blueprint's materials their textures. Material GUIDs are looked
 * up in the texture info cache held by the global resource manager, the textures named there are
 * requested through an asset tracker, and queries set them on the materials. The fake platform
 * keeps its load handles open, so a test steps the engine until the request is out, completes the
 * handle itself and steps again for the delivery. Other tests cover the cache alone and a texture
 * that is already held globally.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Materials;

/// <summary>Blueprint materials given their textures from the texture info cache through the trackers.</summary>
public sealed class MaterialTextureSwitchTests : IDisposable
{
    private const string BarkGuid = "0123456789abcdef0123456789abcdef";
    private const string TrunkGuid = "11111111111111111111111111111111";
    private const string LeafGuid = "22222222222222222222222222222222";

    private readonly TestEngine engine = TestEngine.Start();
    private readonly FakePlatform platform = new();
    private readonly LogCapture log = LogCapture.Start();
    private readonly GlobalResourceManager global;
    private readonly Texture bark;

    public MaterialTextureSwitchTests()
    {
        AddressableUtilsInternal.Platform = platform;
        // Not complete, so the global manager hands its own unpacker to a content manager there is none of.
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager { State = ManagerState.AssetUnpacking };
        // Gives the texture's GUID a catalogue location with the key "bark", which is the key the
        // tests expect in the recorded loads.
        platform.Locations = [AssetCatalog.Parse($$"""{ "entries": [ { "guid": "{{BarkGuid}}", "type": "texture", "key": "bark", "path": "bark.png" } ] }""", "test").Locations[0]];
        bark = engine.Backend.CreateTexture("bark", 2, 2, new byte[16]);
        global = new SceneObject("Global Resources").AddComponent<GlobalResourceManager>();
        global.materialResourceManager = new GlobalMaterialResourceManager { textureInfoCache = Cache(TrunkGuid, LeafGuid) };
    }

    public void Dispose()
    {
        // One case of the missing-link test has already destroyed this object, so the call can run
        // a second time on it.
        EngineObject.DestroyImmediate(global.SceneObject);
        log.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Both cache entries name the same texture, so the second material joins the load already
    /// under way. One handle then serves both, and LoadingComplete is raised once for the
    /// blueprint, not once per material.
    /// </summary>
    [Fact]
    public void TwoMaterialsSharingATextureLoadItOnceAndBothReceiveIt()
    {
        var (trunk, leaf) = (Grey("trunk"), Grey("leaf"));
        var tree = Switch([trunk, leaf], [TrunkGuid, LeafGuid]);
        var completions = 0;
        tree.LoadingComplete += () => completions++;

        engine.StepFrames(3);
        Assert.Single(platform.KeyLoads);
        Assert.Equal(["bark"], platform.KeyLoads[0]);
        Assert.False(tree.HasFinishedLoading);

        // The load was made by a list of keys, so its result is a list too.
        platform.Handles.Last().Complete(new List<object> { bark });
        engine.StepFrames(2);

        Assert.Same(bark, trunk.GetTexture("_MainTex"));
        Assert.Same(bark, leaf.GetTexture("_MainTex"));
        Assert.True(tree.HasFinishedLoading);
        Assert.Equal(1, completions);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// With the wider scope allowed, a texture in the global tracker is used without a load. The
    /// frame action queue is off, so the material has it by the time the call returns.
    /// </summary>
    [Fact]
    public void ATextureHeldGloballyIsSetBeforeTheGatheringReturns()
    {
        var globalTracker = AddressableUtils.GetAssetTracker<Texture, AssetReference>(AddressableUtils.GetGlobalAssetTrackers(), true)!;
        var reference = new AssetReference(BarkGuid);
        // The request is cached before the asset, which brings the global tracker to the state of
        // a finished load.
        globalTracker.CacheAssetRequest(reference, new AssetRequest<Texture, AssetReference>(null, 0));
        globalTracker.CacheAsset(reference, bark);
        var own = AddressableUtils.GetAssetTracker<Texture, AssetReference>(new AssetTrackerSet("tree", isGlobal: false), true)!;
        var trunk = Grey("trunk");
        var entry = global.materialResourceManager!.TextureInfoCache!.GetData(TrunkGuid)!;
        var query = new MaterialTextureQuery(trunk, TrunkGuid, entry);

        var answer = MaterialTextureSwitchUtils.GatherMaterialTexturesI("tree", trunk, entry, query, own, tryWiderScope: true, useFrameActionQueue: false, priority: 1);

        Assert.Equal(AddressableLoadType.CachedLoad, answer);
        Assert.Same(bark, trunk.GetTexture("_MainTex"));
        Assert.True(query.HasFinishedLoading());
        Assert.Empty(platform.KeyLoads);
        // The tree's own tracker stays empty, as the texture remains with the global one.
        Assert.Equal(0, own.Count);
    }

    /// <summary>
    /// GUIDs and materials are paired by position. Here index 1 has a GUID but no material, so it
    /// is logged and skipped while index 0 still gets its texture and the blueprint finishes.
    /// </summary>
    [Fact]
    public void GuidsBeyondTheMaterialsAreLoggedAndPassedOver()
    {
        var trunk = Grey("trunk");
        var tree = Switch([trunk], [TrunkGuid, LeafGuid]);

        engine.StepFrames(3);
        platform.Handles.Last().Complete(new List<object> { bark });
        engine.StepFrames(2);

        Assert.Contains(log.Errors, e => e == "materialGuids larger than materials [Tree]");
        Assert.Same(bark, trunk.GetTexture("_MainTex"));
        Assert.True(tree.HasFinishedLoading);
    }

    /// <summary>
    /// An empty GUID and one unknown to the cache both yield no entry. With nothing to load the
    /// component counts as finished, but LoadingComplete is not raised, so a listener must also
    /// check HasFinishedLoading.
    /// </summary>
    [Fact]
    public void ABlueprintWithoutEntriesIsFinishedAtOnceAndNeverTells()
    {
        var tree = Switch([Grey("stone")], ["", "33333333333333333333333333333333"]);
        var completions = 0;
        tree.LoadingComplete += () => completions++;

        engine.StepFrames(2);

        Assert.True(tree.HasStartedLoading);
        Assert.True(tree.HasFinishedLoading);
        Assert.Equal(0, completions);
        Assert.Empty(platform.Handles);
    }

    /// <summary>
    /// The handle is completed after the release, to imitate a load that ends too late. The texture
    /// must not reach the material, the blueprint stays unfinished and the handle is no longer
    /// valid.
    /// </summary>
    [Fact]
    public void AReleasedTrackerStopsTheLoadAndDeliversNothing()
    {
        var trunk = Grey("trunk");
        var tree = Switch([trunk], [TrunkGuid]);
        engine.StepFrames(3);
        var load = platform.Handles.Last();

        tree.AssetTracker!.ReleaseAll();
        load.Complete(new List<object> { bark });
        engine.StepFrames(2);

        Assert.Null(trunk.GetTexture("_MainTex"));
        Assert.False(tree.HasFinishedLoading);
        Assert.False(load.IsValid);
    }

    [Fact]
    public void AFailedTextureIsReportedAndStillFinishesTheBlueprint()
    {
        var trunk = Grey("trunk");
        var tree = Switch([trunk], [TrunkGuid]);
        var completions = 0;
        tree.LoadingComplete += () => completions++;

        engine.StepFrames(3);
        // Completing with null makes the load fail. The blueprint still finishes and raises its
        // event once, so a missing texture does not keep listeners waiting.
        platform.Handles.Last().Complete(null);
        engine.StepFrames(2);

        Assert.Null(trunk.GetTexture("_MainTex"));
        Assert.Equal(1, completions);
        // Two errors are expected: one for the handle, naming the material and property, and one
        // from the query that was left without a texture.
        Assert.Contains(log.Errors, e => e.StartsWith("Failed to load asset from handle [source=BlueprintMaterialTextureSwitch[name=Tree", StringComparison.Ordinal) && e.Contains("materialName=trunk, propertyName=_MainTex, Status=Failed", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.StartsWith("Query failed to find Material Texture [source=", StringComparison.Ordinal) && e.EndsWith("material=trunk, index=0]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cache is reached through three links: the global manager, its material manager and the
    /// cache field. Each row breaks one of them and expects the warning for that link.
    /// </summary>
    [Theory]
    [InlineData(true, false, "GlobalResourceManager is missing!")]
    [InlineData(false, true, "GlobalMaterialResourceManager is missing!")]
    [InlineData(false, false, "MaterialTextureInfoCache is missing!")]
    public void AMissingLinkToTheCacheIsAWarningAndLoadsNothing(bool noGlobal, bool noMaterialManager, string warning)
    {
        if (noGlobal)
        {
            EngineObject.DestroyImmediate(global.SceneObject);
        }
        else if (noMaterialManager)
        {
            global.materialResourceManager = null;
        }
        else
        {
            global.materialResourceManager!.textureInfoCache = null;
        }

        var tree = Switch([Grey("trunk")], [TrunkGuid]);
        engine.Step();

        Assert.Contains(warning, log.Warnings);
        // Unlike a blueprint without entries, one that cannot reach the cache does not count as
        // finished.
        Assert.False(tree.HasFinishedLoading);
        Assert.Empty(platform.Handles);
    }

    /// <summary>
    /// The second info has the same GUID at position 1, so the log names i=1 and lookups go on
    /// returning the first.
    /// </summary>
    [Fact]
    public void ARepeatedGuidKeepsTheFirstEntryAndIsLogged()
    {
        var first = new MaterialTextureInfo("trunk", TrunkGuid, 0);
        var cache = new MaterialTextureInfoCache([first, new MaterialTextureInfo("trunk copy", TrunkGuid, 1)]);

        Assert.Same(first, cache.GetData(TrunkGuid));
        Assert.Contains(engine.Logs, l => l.Message == "Exception on materialTextureProperties [i=1, name=trunk copy]");
    }

    /// <summary>
    /// The materialIndex of a copy is its position in the list asked for, not the one stored in the
    /// cache. The empty GUID at 0 and the unknown one at 2 are skipped, which leaves 1 for the leaf
    /// and 3 for the trunk.
    /// </summary>
    [Fact]
    public void GetDataCopiesTheEntriesOfAListWithTheirPositions()
    {
        var cache = Cache(TrunkGuid, LeafGuid);

        var found = cache.GetData(["", LeafGuid, "44444444444444444444444444444444", TrunkGuid])!;

        Assert.Equal([(LeafGuid, 1), (TrunkGuid, 3)], found.Select(f => (f.guid, f.materialIndex)));
        // The copy is shallow: its property list is the same object the cache holds, so changing
        // it would change the cache.
        Assert.Same(cache.GetData(LeafGuid)!.textureProperties, found[0].textureProperties);
        // When no GUID matches, the result is null and not an empty list.
        Assert.Null(cache.GetData(["55555555555555555555555555555555"]));
    }

    /// <summary>
    /// Every entry made here points _MainTex at the same texture, which is what makes the sharing
    /// test possible.
    /// </summary>
    private static MaterialTextureInfoCache Cache(params string[] guids) =>
        new(guids.Select(g => new MaterialTextureInfo(g == TrunkGuid ? "trunk" : "leaf", g, 0)
        {
            textureProperties = [new TexturePropertyInfo("_MainTex", new AssetReference(BarkGuid))],
        }));

    private static Material Grey(string name) => new(Shader.Find("Zorvikar/Lit")!, name);

    /// <summary>
    /// Fills in the component after adding it. Loading starts in a later engine step, so tests can
    /// still subscribe to LoadingComplete after this returns.
    /// </summary>
    private BlueprintMaterialTextureSwitch Switch(List<Material?> materials, List<string?> guids)
    {
        var tree = new SceneObject("Tree").AddComponent<BlueprintMaterialTextureSwitch>();
        tree.materials = materials;
        tree.materialGuids = guids;
        tree.useFrameActionQueue = false;
        // Each tree gets its own non-global set, so releasing its tracker leaves the global
        // textures alone.
        tree.AssetTracker = AddressableUtils.GetAssetTracker<Texture, AssetReference>(new AssetTrackerSet(tree, isGlobal: false), true);
        return tree;
    }
}
