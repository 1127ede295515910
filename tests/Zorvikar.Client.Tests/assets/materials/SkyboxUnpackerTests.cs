/*
 * Runs a SkyboxUnpacker one frame at a time against a fake asset platform. The constructor
 * installs the static platform and manager hooks and gives the global resource manager a cache
 * that describes one sky material with one star texture. A test then breaks or prepares a piece of
 * that setup, calls Run to start the unpacker, steps the engine and reads the outcome from the
 * unpacker, the captured log and the completion count. The hooks are static, so they must be set
 * before the global manager and the unpacker come to life.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Materials;

/// <summary>The skybox unpacking step: the material into the global set, then its textures, and always a completion.</summary>
public sealed class SkyboxUnpackerTests : IDisposable
{
    private const string SkyGuid = "0123456789abcdef0123456789abcdef";
    private const string StarsGuid = "22222222222222222222222222222222";

    private readonly TestEngine engine = TestEngine.Start();
    private readonly FakePlatform platform = new();
    private readonly LogCapture log = LogCapture.Start();
    private readonly GlobalResourceManager global;
    private readonly Material sky = new(Shader.Find("Zorvikar/Sky")!, "Sky");
    private readonly CustomMaterialSettings settings = new()
    {
        materialManagerBlueprint = new SceneObject("Material Manager").AddComponent<MaterialManager>(),
        skyboxMaterialRef = new AssetReference(SkyGuid),
        useFrameActionQueue = false,
    };

    /// <summary>
    /// Raised by the handler that Run attaches. The tests expect exactly 1, which catches a
    /// completion that never comes as well as one that comes twice.
    /// </summary>
    private int completions;

    public SkyboxUnpackerTests()
    {
        AddressableUtilsInternal.Platform = platform;
        // Not complete, so the global manager hands its own unpacker to a content manager there is none of.
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager { State = ManagerState.AssetUnpacking };
        // The sky material is answered at once and any other key gets null, so a star texture can
        // never arrive through the platform in these tests.
        platform.Immediate = key => key == SkyGuid ? sky : null;
        // The same guid sits in the settings and in the blueprint because they serve different
        // steps: the blueprint's reference is the one loaded, the settings' own is looked up in
        // the texture cache. The failure cases below break them one at a time.
        settings.materialManagerBlueprint!.skyboxMaterialRef = new AssetReference(SkyGuid);
        global = new SceneObject("Global Resources").AddComponent<GlobalResourceManager>();
        global.materialResourceManager = new GlobalMaterialResourceManager { textureInfoCache = Cache(1), customMaterialSettings = settings };
    }

    public void Dispose()
    {
        // The global manager goes while its engine is still running, and the static current skybox
        // is cleared so that the next test does not start with this sky.
        EngineObject.DestroyImmediate(global.SceneObject);
        SkyboxMaterial.Current = null;
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AMaterialThatNeverLoadsIsTriedThreeTimesAndStillCompletes()
    {
        platform.Immediate = _ => null;

        var unpacker = Run();
        engine.StepFrames(10);

        // Comparing the whole list also rules out a fourth attempt within the ten frames.
        Assert.Equal([SkyGuid, SkyGuid, SkyGuid], platform.Loads);
        Assert.Contains("skyboxMaterial is null", log.Errors);
        Assert.True(unpacker.IsDone);
        Assert.Equal(1f, unpacker.Progress);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void TexturesHeldGloballyAreSetDuringTheGatheringAndCompleteAtOnce()
    {
        // Two by two texels at four bytes each make the 16 bytes.
        var stars = engine.Backend.CreateTexture("stars", 2, 2, new byte[16]);
        var textures = AddressableUtils.GetAssetTracker<Texture, AssetReference>(AddressableUtils.GetGlobalAssetTrackers(), true)!;
        var reference = new AssetReference(StarsGuid);
        // The request and then the finished texture are stored under one reference in the global
        // tracker. As the platform would answer null for this guid, the stars found on the
        // material afterwards can only have come from here.
        textures.CacheAssetRequest(reference, new AssetRequest<Texture, AssetReference>(null, 0));
        textures.CacheAsset(reference, stars);

        var unpacker = Run();
        engine.StepFrames(2);

        Assert.Same(sky, SkyboxMaterial.Current);
        Assert.Same(stars, sky.GetTexture("_StarTex"));
        Assert.True(unpacker.IsDone);
        Assert.Equal(1, completions);
        // The missing line shows that the unpacker did not go through its waiting phase when the
        // texture was already held.
        Assert.DoesNotContain("SkyboxUnpacker waiting", log.Messages);
        Assert.Contains($"Skybox Material loaded [skyboxMaterial=Sky {sky.Id}]", log.Messages);
    }

    /// <summary>
    /// The first value picks the case in the switch, the second is the log line it must produce.
    /// The row without a line stands for a normal ending with nothing to load, so its log is not
    /// checked.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "reference", "No AssetReferenceSceneNode provided [source=Zorvikar.Client.Assets.Materials.SkyboxUnpacker]" },
        { "manager", "No AssetBundleManager Available [source=Zorvikar.Client.Assets.Materials.SkyboxUnpacker]" },
        { "cache", "MaterialTextureInfoCache is missing!" },
        { "entry", "Failed to get MaterialTextureInfo for skybox" },
        { "properties", string.Empty },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void EveryFailureOnTheWayStillCompletesTheUnpacking(string missing, string line)
    {
        switch (missing)
        {
            case "reference":
                settings.materialManagerBlueprint!.skyboxMaterialRef = new AssetReference("not a guid");
                break;
            case "manager":
                // The source is a delegate, so replacing it now still reaches the unpacker, which
                // is created later in Run.
                AddressableUtilsInternal.ManagerSource = () => null;
                break;
            case "cache":
                global.materialResourceManager!.textureInfoCache = null;
                break;
            case "entry":
                // The material still loads through the blueprint's reference; what fails is
                // finding this guid in the cache, which knows just SkyGuid.
                settings.skyboxMaterialRef = new AssetReference("33333333333333333333333333333333");
                break;
            case "properties":
                // The entry is found but lists no textures, so there is nothing to wait for.
                global.materialResourceManager!.textureInfoCache = Cache(0);
                break;
        }

        var unpacker = Run();
        engine.StepFrames(3);

        Assert.True(unpacker.IsDone);
        Assert.False(unpacker.IsUnpacking);
        Assert.Equal(1, completions);
        if (line.Length > 0)
        {
            // Some of these lines are logged as errors and others may be warnings, so both lists
            // are searched.
            Assert.Contains(line, log.Errors.Concat(log.Warnings));
        }
    }

    [Fact]
    public void AResetPutsTheUnpackerBackToItsFirstState()
    {
        // The reset is made on an unpacker that has already been started and stepped, so the
        // values checked below are not merely those of a fresh object.
        var unpacker = Run();
        engine.StepFrames(3);

        unpacker.ResetUnpackingProgress();

        Assert.False(unpacker.IsDone);
        Assert.False(unpacker.IsUnpacking);
        Assert.Equal(0f, unpacker.Progress);
    }

    /// <summary>
    /// Attaches the completion handler before starting, so that a completion raised during the very
    /// start is counted too. The caller has to step the engine to carry the work further.
    /// </summary>
    private SkyboxUnpacker Run()
    {
        var unpacker = new SkyboxUnpacker(settings);
        unpacker.UnpackingComplete += _ => completions++;
        Cadencer.Start(unpacker.StartUnpacking());
        return unpacker;
    }

    /// <summary>
    /// The number works as a switch, not as a count: 0 leaves the entry without textures, and 1 or
    /// any higher number adds the same single _StarTex property.
    /// </summary>
    private static MaterialTextureInfoCache Cache(int properties)
    {
        var entry = new MaterialTextureInfo("Sky", SkyGuid, 0);
        if (properties > 0)
        {
            entry.textureProperties.Add(new TexturePropertyInfo("_StarTex", new AssetReference(StarsGuid)));
        }

        return new MaterialTextureInfoCache([entry]);
    }
}
