/*
 * Builds the game scene's tree of resource managers and points their references at catalogue
 * entries. AddTo registers the placeholder blueprints, then adds this component to an inactive
 * node so that GameBlueprint is in place before Awake instantiates it. Instantiating GameBlueprint
 * runs Build, which makes the content's managers, and then Fill, which hangs the features'
 * managers under the blueprint manager and sets their references. Those references hold only GUIDs
 * derived from keys, so a key used here has to match one in the catalogue.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.Graphics.Environments;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features;

/// <summary>
/// Spawns the scene's resource hierarchy under itself when it is created. It is the game scene's composition of
/// the content's managers with each feature's and the interface's own, so it sits above every feature.
/// </summary>
public sealed class GameSceneResourceManager : Component
{
    /// <summary>
    /// Names the data asset Fill reads the carrier models from, and appears in the error logged
    /// when its text is rejected.
    /// </summary>
    public const string CarrierRosterKey = "carrier_roster";

    /// <summary>The catalogue key of the atlas the emote sheet is drawn from.</summary>
    public const string EmoteSheetAtlasKey = "icons";

    /// <summary>
    /// Starts as the content's plain blueprint, which does not go through Fill. AddTo swaps in
    /// GameBlueprint, so a component added by other means gets the plain hierarchy unless its
    /// creator sets this field before Awake.
    /// </summary>
    public Blueprint<SceneResourceManager> sceneResourceManagerBlueprint = Assets.Scenes.SceneResourceManager.Blueprint;

    private SceneResourceManager? sceneResourceManager;

    /// <summary>
    /// The game's own hierarchy: the five managers with every blueprint and material reference naming a
    /// catalogue entry and the carrier roster read from its data asset.
    /// </summary>
    public static readonly Blueprint<SceneResourceManager> GameBlueprint = Blueprint.Create("Scene Resource Manager", root =>
    {
        // Build has to come first: Fill takes the material, text and blueprint managers from the
        // result without a null check.
        var manager = Assets.Scenes.SceneResourceManager.Build(root);
        Fill(manager, root);
        return manager;
    }, startsActive: true);

    /// <summary>
    /// Null until Awake has instantiated the hierarchy.
    /// </summary>
    public SceneResourceManager? SceneResourceManager => sceneResourceManager;

    /// <summary>Gives a game or world scene its resource hierarchy, with the placeholder models registered for loading.</summary>
    public static GameSceneResourceManager AddTo(SceneObject root)
    {
        // Registered before the node is switched on, because the hierarchy built then refers to
        // these models by key.
        GameSceneBlueprints.Register(root.Engine.Blueprints);
        var node = new SceneObject("Game Scene Resource Manager");
        // Keeps Awake from running inside AddComponent, when the blueprint field still holds its
        // default.
        node.SetActive(false);
        node.Transform.SetParent(root.Transform, false);
        var manager = node.AddComponent<GameSceneResourceManager>();
        manager.sceneResourceManagerBlueprint = GameBlueprint;
        // Awake may run from here on, so the blueprint has to be assigned above this line.
        node.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Reads the blueprint field once; assigning another blueprint afterwards does not rebuild the
    /// hierarchy.
    /// </summary>
    protected override void Awake() =>
        sceneResourceManager = EngineUtils.Instantiate<SceneResourceManager>(sceneResourceManagerBlueprint, SceneObject, false);

    /// <summary>
    /// Lets rich text find the emote sheet by the name its sprite tags give: the placeholder icon atlas, which draws a
    /// legible placeholder for each emote's sprite name.
    /// </summary>
    private static void AddEmoteSheet(TextResourceManager text)
    {
        // One reference serves both the text manager's own field and the supplier entry, so the
        // two cannot name different atlases.
        var sheet = new AssetReferenceTypesetSprite(SceneResourceBlueprints.GuidOf(EmoteSheetAtlasKey));
        text.emoteSpritesRef = sheet;
        // A supplier already on the manager is kept with its entries, and one is created only when
        // there is none. The sheet is then added to it, so this method is meant to run once for a
        // text manager.
        text.typesetAssetSupplier ??= new TypesetAssetSupplier();
        text.typesetAssetSupplier.spriteReferences.Add(new SpriteReference { name = EmoteDefines.EmoteSheet, assetReference = sheet });
    }

    /// <summary>
    /// Expects a manager fresh from Build. The root serves only to reach the engine that the roster
    /// asset is read from; the new nodes go under the blueprint manager instead.
    /// </summary>
    private static void Fill(SceneResourceManager manager, SceneObject root)
    {
        var materials = manager.materialResourceManager!;
        materials.grayscaleMaterialRef = new AssetReferenceMaterial(SceneResourceBlueprints.GuidOf("ui_grayscale"));
        materials.desaturateMaterialRef = new AssetReferenceMaterial(SceneResourceBlueprints.GuidOf("ui_desaturate"));
        materials.desaturateHighMaterialRef = new AssetReferenceMaterial(SceneResourceBlueprints.GuidOf("ui_desaturate_high"));

        SceneFontMaterials.AddTo(manager.textResourceManager!);
        AddEmoteSheet(manager.textResourceManager!);

        var blueprints = manager.blueprintResourceManager!;
        // Managers are attached in two ways: some are handed to Add, while the structure screens,
        // carriers and tutorial managers are stored in fields of their own. A new manager needs
        // one of the two, since Child only creates the node.
        blueprints.Add(Child<StructureBlueprintResourceManager>(blueprints, "Structures"));
        blueprints.Add(Child<VanityStructureBlueprintResourceManager>(blueprints, "Vanity Structures"));
        blueprints.structureUIContentResourceManager = Child<StructureUIContentResourceManager>(blueprints, "Structure Screens");
        blueprints.structureUIContentResourceManager.unitProductionContainerBlueprintNew = UnitTrainingContainer.Blueprint;
        blueprints.Add(Child<NotificationBlueprintResourceManager>(blueprints, "Notifications"));
        var independent = Child<IndependentBlueprintResourceManager>(blueprints, "Independent");
        independent.emoteSystemBlueprint = EmoteDefines.CreateEmoteSystem;
        blueprints.Add(independent);
        blueprints.carrierBlueprintResourceManager = Child<CarrierBlueprintResourceManager>(blueprints, "Carriers");
        // When ReadText gives null, the roster is skipped without a log entry. When there is text
        // but Read rejects it, the error is logged. Either way the rest of the hierarchy is still
        // built.
        if (SceneDataAssets.ReadText(root.Engine, CarrierRosterKey) is { } roster && !CarrierRosterFile.Read(roster, blueprints.carrierBlueprintResourceManager, out var error))
        {
            LogUtils.LogError("Failed to read " + CarrierRosterKey + " [error=" + error + "]");
        }

        // The workers have no carrier subtype, so the roster cannot name them.
        blueprints.carrierBlueprintResourceManager.models[CarrierType.WorkerEngineer] = Reference(CityCharacterBlueprints.WorkerEngineer);
        // Both worker entries are written after the roster is read, so they hold whatever the
        // roster put under the same types.
        blueprints.carrierBlueprintResourceManager.models[CarrierType.WorkerSoldierUrban] = Reference(CityCharacterBlueprints.WorkerSoldierUrban);

        var environments = Child<SceneEnvironmentResourceManager>(blueprints, "Scene Environments");
        blueprints.Add(environments);
        environments.carrierUnlockScenePellans = Reference(SceneResourceBlueprints.PellanUnlock);
        environments.carrierUnlockSceneZuvoravs = Reference(SceneResourceBlueprints.ZuvoravUnlock);
        environments.unitUnlockScene = Reference(SceneResourceBlueprints.UnitUnlock);
        environments.defencesUnlockScene = Reference(SceneResourceBlueprints.DefencesUnlock);

        var expeditions = Child<ExpeditionBlueprintResourceManager>(blueprints, "Expeditions");
        blueprints.Add(expeditions);
        expeditions.battleUI = Reference(SceneResourceBlueprints.BattleSpot);
        expeditions.bossBattleUI = Reference(SceneResourceBlueprints.BossBattleSpot);
        // The maps are picked by position, so the order of ExpeditionMaps decides which field gets
        // which model, and a list of fewer than eight entries would throw here.
        // GameSceneBlueprints recognises the tutorial map by its key and gives it the cutscene
        // rig, so that key has to stay at index 0 for insideBaseTutorial to receive it.
        var maps = SceneResourceBlueprints.ExpeditionMaps;
        expeditions.insideBaseTutorial = Reference(maps[0]);
        expeditions.insideBase = Reference(maps[1]);
        expeditions.corvaneDroneControlStation = Reference(maps[2]);
        expeditions.ulvaricMountainFacility = Reference(maps[3]);
        expeditions.corvaneReliefFacility = Reference(maps[4]);
        expeditions.undergroundCavern = Reference(maps[5]);
        expeditions.tropicalTrail = Reference(maps[6]);
        expeditions.mountainTrail = Reference(maps[7]);

        blueprints.tutorialResourceManager = Child<TutorialResourceManager>(blueprints, "Tutorial");
        TutorialBlueprints.Fill(blueprints.tutorialResourceManager);
        var world = Child<WorldMapResourceManager>(blueprints, "World Map");
        blueprints.Add(world);
        FillWorldMap(world);
    }

    /// <summary>
    /// Gives each kind of world map object its model. The keys are written out as text here, so
    /// renaming one in the catalogue is not caught by the compiler.
    /// </summary>
    private static void FillWorldMap(WorldMapResourceManager world)
    {
        world.cityBlueprintRef = Reference("world_city");
        world.locationBlueprintRef = Reference("world_location");
        world.zuvoravBlueprintRef = Reference("world_zuvorav");
        world.armyBlueprintRef = Reference("world_army");
        world.rescueBlueprintRef = Reference("world_rescue");
        // The five resource sites share this reference and so look alike; giving one its own model
        // takes a separate key and Reference call.
        var resource = Reference("world_resource");
        world.factoryBlueprintRef = resource;
        world.powerStationBlueprintRef = resource;
        world.mineBlueprintRef = resource;
        world.loggingMillBlueprintRef = resource;
        world.farmBlueprintRef = resource;
        // Each of the three landmarks has two models, one for the normal state and one for the
        // empty state, and each state shares one reference among the three.
        var landmark = Reference("world_landmark");
        var empty = Reference("world_landmark_empty");
        world.researchComplexBlueprintRef = landmark;
        world.militaryCompoundBlueprintRef = landmark;
        world.constructionDepotBlueprintRef = landmark;
        world.researchComplexEmptyBlueprintRef = empty;
        world.militaryCompoundEmptyBlueprintRef = empty;
        world.constructionDepotEmptyBlueprintRef = empty;
        world.battlezoneCityBlueprintRef = Reference("world_custom");
        world.sablewellDemarcationBlueprintRef = Reference("world_custom");
        world.allianceNodeBlueprintRef = Reference("world_alliance_node");
        world.interactingBlueprintRef = Reference("world_interacting");
        world.marchBattleCityBlueprintRef = Reference("world_march_battle_city");
        world.defaultLeaderBlueprintRef = Reference("world_leader");
        world.rallyLeaderBlueprintRef = Reference("world_rally_leader");
        world.defaultNPCBlueprintRef = Reference("world_npc");
        world.emptyTerritoryRef = Reference("territory_empty");
        world.allianceTerritoryRef = Reference("territory_alliance");
        world.friendlyTerritoryRef = Reference("territory_friendly");
        world.enemyTerritoryRef = Reference("territory_enemy");
        var tiles = new WorldMapTiles { defaultTileReference = Reference(SceneResourceBlueprints.DefaultTile) };
        // GameSceneBlueprints registers its tiles with the same TileKey and TileCount, so ids 0 to
        // TileCount - 1 each have a model, and raising the count extends both loops together.
        for (var id = 0; id < SceneResourceBlueprints.TileCount; id++)
        {
            tiles.tileReferences![id] = Reference(SceneResourceBlueprints.TileKey(id));
        }

        world.worldMapTiles = tiles;
    }

    /// <summary>
    /// Turns a catalogue key into the GUID form that asset references carry; nothing is loaded at
    /// this point.
    /// </summary>
    private static AssetReference Reference(string key) => new(SceneResourceBlueprints.GuidOf(key));

    /// <summary>
    /// Makes a named node under the parent and returns its new component. The node is parented
    /// before the component is added, so the component starts out already in its place in the tree.
    /// </summary>
    private static T Child<T>(Component parent, string name)
        where T : Component, new()
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent.Transform, false);
        return node.AddComponent<T>();
    }
}
