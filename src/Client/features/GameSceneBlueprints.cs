using System.Numerics;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.Graphics.Environments;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using static Zorvikar.Client.Assets.Scenes.SceneResourceBlueprints;

namespace Zorvikar.Client.Features;

/// <summary>
/// The placeholder models of the game scene's features, registered under the catalogue keys the scene resource
/// managers name: the unlock backdrops, carriers as capsules by race, the expedition maps and
/// battle overlays, the world map's objects, march pieces and terrain tiles, the city's characters, the world's
/// decorations and the brakka, and the tutorial's.
/// </summary>
public static class GameSceneBlueprints
{
    private static readonly Lazy<IReadOnlyDictionary<string, Blueprint>> All = new(Make);

    /// <summary>Registers every placeholder with the engine; registering again changes nothing.</summary>
    public static void Register(BlueprintRegistry registry)
    {
        UnlockBackdropBlueprints.Register(registry);
        foreach (var (key, blueprint) in All.Value)
        {
            registry.Register(key, blueprint);
        }

        foreach (var (key, blueprint) in CityCharacterBlueprints.All())
        {
            registry.Register(key, blueprint);
        }

        foreach (var (key, _, blueprint) in Features.WorldMap.Objects.WorldBiomeDecorationBlueprints.All())
        {
            registry.Register(key, blueprint);
        }

        Zorvikar.Client.Features.Tutorial.Ui.TutorialBlueprints.Register(registry);
        Zorvikar.Client.Features.WorldMap.Brakka.BrakkaBlueprints.Register(registry);
    }

    private static Dictionary<string, Blueprint> Make()
    {
        var made = new Dictionary<string, Blueprint>(StringComparer.Ordinal)
        {
            [PellanCarrier] = Carrier(PellanCarrier, PellanColor),
            [ZuvoravCarrier] = Carrier(ZuvoravCarrier, ZuvoravColor),
            [DefaultCarrier] = Carrier(DefaultCarrier, DefaultColor),
            [BattleSpot] = Blueprint.Create(BattleSpot, BattleSpotUI.Build<BattleSpotUI>, startsActive: true),
            [BossBattleSpot] = Blueprint.Create(BossBattleSpot, BossBattleSpotUI.BuildBoss, startsActive: true),
            [DefaultTile] = Tile(DefaultTile, new Color(0.45f, 0.6f, 0.35f)),
        };
        for (var i = 0; i < ExpeditionMaps.Count; i++)
        {
            var hue = (float)i / ExpeditionMaps.Count;
            var tutorial = ExpeditionMaps[i] == TutorialExpeditionMap;
            made[ExpeditionMaps[i]] = Blueprint.Create(ExpeditionMaps[i], root =>
            {
                ExpeditionMapLayout.Fill(root.AddComponent<ExpeditionMap>());
                // Solid, so that a grenade lands on it.
                var ground = Shape(root, "Ground", PrimitiveMeshes.Box(new Vector3(40f, 0.5f, 40f)), new Color(0.3f + (0.4f * hue), 0.45f, 0.7f - (0.4f * hue)), new Vector3(0f, -0.25f, 0f));
                ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.5f, 40f);
                if (tutorial)
                {
                    Features.Tutorial.ClientActions.TutorialCutsceneRig.AddTo(root);
                }
            }, startsActive: true);
        }

        for (var i = 0; i < WorldObjects.Count; i++)
        {
            var tint = 0.35f + (0.5f * i / WorldObjects.Count);
            made[WorldObjects[i]] = Blueprint.Create(WorldObjects[i], root => Shape(root, "Body", PrimitiveMeshes.Box(new Vector3(3f, 4f, 3f)), new Color(tint, 0.5f, 1f - tint), new Vector3(0f, 2f, 0f)), startsActive: true);
        }

        // A march's leaders and the effect its leader stands in need their own parts, not a block.
        made[InteractingEffect] = Features.WorldMap.View.WorldMapMarchInteractionBlueprint.Blueprint;
        made[DefaultMarchLeader] = Features.WorldMap.View.MarchLeaderModels.DefaultLeader;
        made[RallyMarchLeader] = Features.WorldMap.View.MarchLeaderModels.RallyLeader;

        for (var i = 0; i < TileCount; i++)
        {
            made[TileKey(i)] = Tile(TileKey(i), new Color(0.3f + (0.1f * i), 0.55f, 0.35f + (0.08f * i)));
        }

        return made;
    }

    /// <summary>
    /// A capsule of the race's colour with its character and animator on a model node, a chest plate whose picture
    /// comes through the texture switch (or names the carrier, where the model is shown for one), and a walker that the city switches on when the carrier walks there.
    /// </summary>
    private static Blueprint Carrier(string key, Color color) => Blueprint.Create(key, root =>
    {
        var character = CityCharacterBlueprints.Model(root, color, Color.FromBytes(30, 30, 40));
        var plate = Shape(character.SceneObject, "Chest Plate", PrimitiveMeshes.Box(new Vector3(1.35f, 0.75f, 1.35f)), Color.White, new Vector3(0f, 1.05f, 0f));
        var material = new Material(Shader.Find("Zorvikar/Lit")!, key + "_material") { Color = Color.White };
        material.EnableKeyword("TEXTURE_ON");
        var plateRenderer = plate.GetComponent<MeshRenderer>()!;
        plateRenderer.SharedMaterial = material;
        character.characterRenderers = [.. character.characterRenderers, plateRenderer];
        var textures = root.AddComponent<BlueprintMaterialTextureSwitch>();
        textures.materials = [material];
        textures.materialGuids = [GuidOf(key + "_material")];
        character.materialTextureScript = textures;
        var namePlate = plate.AddComponent<Zorvikar.Client.Ui.Figures.CarrierNamePlate>();
        namePlate.material = material;
        namePlate.textures = textures;
        CityCharacterBlueprints.AddWalker(root, character);
    }, startsActive: true);

    private static Blueprint Tile(string key, Color color) => Blueprint.Create(key, root =>
    {
        var filter = root.AddComponent<MeshFilter>();
        filter.SharedMesh = PrimitiveMeshes.Box(new Vector3(1f, 1f, 0.1f));
        root.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, key) { Color = color };
        root.AddComponent<WorldTerrainTile>();
    }, startsActive: true);
}
