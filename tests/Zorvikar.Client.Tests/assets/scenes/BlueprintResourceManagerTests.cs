/*
 * Checks how the scene's resource managers turn a game value, such as a carrier type, mission
 * name, environment or character, into an asset reference, and what they do when there is no
 * match. A fake platform records the requested guids and leaves loads open until a test completes
 * them. The two helpers at the end build managers with known references, so the guid or sub-object
 * name that comes out tells which choice was made. The last test covers a registry that finds
 * managers by interface.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Graphics.Environments;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Scenes;

/// <summary>The scene's blueprint managers: carrier models, expedition maps and overlays, environments and tutorial pictures, and a given manager found by the contract it serves.</summary>
public sealed class BlueprintResourceManagerTests : IDisposable
{
    /// <summary>
    /// These guids have no meaning beyond telling apart which reference a manager picked.
    /// </summary>
    private const string WildGuid = "11111111111111111111111111111111";
    private const string DefaultGuid = "22222222222222222222222222222222";
    private const string OverlayGuid = "33333333333333333333333333333333";

    private readonly TestEngine engine = TestEngine.Start();
    private readonly FakePlatform platform = new();
    private readonly LogCapture log = LogCapture.Start();

    public BlueprintResourceManagerTests()
    {
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void APlayersCreatureWithoutItsOwnModelLoadsTheWildOne()
    {
        var carriers = Carriers(DefaultGuid);

        // The helper registers a model for Gravemaw but none for Gravemaw_Player. The default is
        // valid and different, so loading the wild guid shows that the fallback to the wild
        // creature comes before the default.
        carriers.GetCarrierBlueprint("roster", CarrierType.Gravemaw_Player, _ => { }, null, null);

        Assert.Equal([WildGuid], platform.Loads);
    }

    [Fact]
    public void AnInvalidDefaultModelStopsTheLookupWithoutACallback()
    {
        var carriers = Carriers("not a guid");
        // Shared by the success and failure callbacks, so zero means that neither was called.
        var called = 0;

        // Gravemaw does have a valid model here, yet nothing is loaded: the default is checked
        // before the type's own model is used.
        carriers.GetCarrierBlueprint("roster", CarrierType.Gravemaw, _ => called++, _ => called++, null);

        Assert.Contains("Carrier Resource Manager has an invalid default model!", log.Errors);
        Assert.Empty(platform.Loads);
        Assert.Equal(0, called);
    }

    [Fact]
    public void ATypeTheRosterLacksTakesTheDefaultWithAnError()
    {
        Carriers(DefaultGuid).GetCarrierBlueprint("roster", CarrierType.Hollowcrow, _ => { }, null, null);

        Assert.Equal([DefaultGuid], platform.Loads);
        // The text after the bracket is left out of the comparison, and Single makes sure the
        // error is logged once.
        Assert.Single(log.Errors, e => e.StartsWith("No carrier blueprint for carrier type: [", StringComparison.Ordinal));
    }

    /// <summary>
    /// The near misses show that names are compared whole and with case: chapter_1_mission_4 has
    /// its own map while chapter_1_mission_40 does not, and a capital T loses the tutorial map. A
    /// name without a match, and null, give insideBase.
    /// </summary>
    [Theory]
    [InlineData("tutorial_mission_2", "insideBaseTutorial")]
    [InlineData("tutorial_mission_4", "insideBaseTutorial")]
    [InlineData("tutorial_mission_1", "insideBase")]
    [InlineData("tutorial_mission_5", "insideBase")]
    [InlineData("Tutorial_mission_2", "insideBase")]
    [InlineData("chapter_1_mission_4", "tropicalTrail")]
    [InlineData("chapter_1_mission_5", "insideBase")]
    [InlineData("chapter_1_mission_40", "insideBase")]
    [InlineData("zuvorav_chapter_1_mission_0", "insideBase")]
    [InlineData("zuvorav_chapter_6_mission_3", "corvaneDroneControlStation")]
    [InlineData(null, "insideBase")]
    public void AMissionSubtypeChoosesItsMapExactly(string? mission, string map)
    {
        var maps = Expeditions();

        // The sub-object holds the field name that Expeditions put there, so this compares which
        // field was chosen.
        Assert.Equal(map, maps.GetExpeditionMapReference(mission)?.SubObject);
    }

    [Fact]
    public void TwoOverlayCallersShareOneLoadAndAFailedLoadIsTriedAgain()
    {
        var maps = Expeditions();
        var heard = 0;

        maps.GetStandardExpeditionUIBlueprint(_ => heard++);
        maps.GetStandardExpeditionUIBlueprint(_ => heard++);
        engine.StepFrames(2);
        // No immediate answer was set, so the first load is still open when the second caller asks
        // and can be shared.
        Assert.Single(platform.Loads);

        // Completing with null makes the load fail. The frames after it let the manager drop the
        // failed request before the next caller comes.
        platform.Handles.Last().Complete(null);
        engine.StepFrames(3);
        maps.GetStandardExpeditionUIBlueprint(_ => heard++);
        engine.StepFrames(2);

        Assert.Equal(2, platform.Loads.Count);
        // The first two callers are not called for a failed load, and the third load is still
        // open.
        Assert.Equal(0, heard);
    }

    [Fact]
    public void AnUnknownEnvironmentIsNullWithAnError()
    {
        var environments = new SceneObject("Environments").AddComponent<SceneEnvironmentResourceManager>();
        environments.unitUnlockScene = new AssetReference(WildGuid);

        Assert.Same(environments.unitUnlockScene, environments.GetEnvironmentBlueprint(SceneEnvironmentType.UnitUnlock));
        Assert.Null(environments.GetEnvironmentBlueprint(SceneEnvironmentType.Unknown));
        Assert.Contains("Environment type not mapped: Unknown", log.Errors);
    }

    [Theory]
    [InlineData("none", true)]
    [InlineData("guide", false)]
    public void OnlyTheNoneCharacterHasATutorialPicture(string character, bool succeeds)
    {
        var tutorial = new SceneObject("Tutorial").AddComponent<TutorialResourceManager>();
        // Starts as null so that a call which answers neither way fails the comparison instead of
        // passing as false.
        bool? succeeded = null;
        string? error = null;

        // Success here means the success callback with no asset in it: for "none" an empty picture
        // is the right answer. The error callback records false together with its text.
        tutorial.GetTutorialSprite("dialog", character, r => succeeded = r.Asset is null, e => (succeeded, error) = (false, e.Error), null);

        Assert.Equal(succeeds, succeeded);
        Assert.Equal(succeeds ? null : "Unhandled subtype [characterType=guide]", error);
    }

    [Fact]
    public void AGivenManagerIsFoundByAContractItServesUntilItIsDestroyed()
    {
        var registry = new SceneObject("Blueprints").AddComponent<BlueprintResourceManager>();
        var water = new SceneObject("World Map Resources").AddComponent<WorldMapResourceManager>();
        registry.Add(water);

        Assert.Same(water, registry.Serving<ISeaWaveSource>());
        // A manager is not returned for an interface it does not implement, even when it is the
        // only one registered.
        Assert.Null(registry.Serving<IDisposable>());

        // Destruction takes effect during the next step, which is why the lookup is repeated after
        // it.
        EngineObject.Destroy(water.SceneObject);
        engine.Step();

        Assert.Null(registry.Serving<ISeaWaveSource>());
    }

    /// <summary>
    /// Only Gravemaw gets a model of its own, which leaves other types to the fallback rules.
    /// </summary>
    private static CarrierBlueprintResourceManager Carriers(string defaultGuid)
    {
        var carriers = new SceneObject("Carriers").AddComponent<CarrierBlueprintResourceManager>();
        carriers.defaultModel = new AssetReference(defaultGuid);
        carriers.models[CarrierType.Gravemaw] = new AssetReference(WildGuid);
        return carriers;
    }

    private static ExpeditionBlueprintResourceManager Expeditions()
    {
        var maps = new SceneObject("Expeditions").AddComponent<ExpeditionBlueprintResourceManager>();
        // Reflection fills the public reference fields with one guid and the field's own name as
        // sub-object. A map field added later is covered without a change here, but renaming one
        // changes the names expected in the table above.
        foreach (var field in typeof(ExpeditionBlueprintResourceManager).GetFields().Where(f => f.FieldType == typeof(AssetReference)))
        {
            field.SetValue(maps, new AssetReference(OverlayGuid, field.Name));
        }

        // Comes after the loop so that the overlay's reference ends up without a sub-object name,
        // whatever the loop gave it.
        maps.battleUI = new AssetReference(OverlayGuid);
        return maps;
    }
}
