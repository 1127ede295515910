using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Tests.Features.Campaign.Objectives;

/// <summary>
/// A logged-in player with a home city of farms, five farm objectives on the path and a chapter of three of them, and a
/// headless game window whose canvas holds what a test shows.
/// </summary>
internal sealed class ObjectivesRig : IDisposable
{
    // farm_N asks for a farm at level N; the chapter asks for farm_1, farm_2 and farm_9 collected to level 1.
    private static readonly string Documents = """
        {"objective": {"_subtypes": {
           FARMS
           "chapter_a": {"name": "~chapter_a", "category": {"subtype": "category7"}, "levels": [{"subtype": "c0"},
              {"subtype": "c1", "requirements": [{"subtype": "objective", "target_subtype": "farm_1", "level": 1},
                                                 {"subtype": "objective", "target_subtype": "farm_2", "level": 1},
                                                 {"subtype": "objective", "target_subtype": "farm_9", "level": 1}]}]}}}}
        """.Replace("FARMS", string.Concat(Enumerable.Range(1, 9).Select(level =>
            $$"""
            "farm_{{level}}": {"name": "~farm", "category": {"subtype": "category12"}, "levels": [{"subtype": "l0"},
               {"subtype": "l1", "reward": {"currencies": [{"subtype": "currency3", "quantity": 10}]},
                "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": {{level}}}]}]},
            """)));

    public ObjectivesRig(int farmLevel, params string[] path)
        : this(farmLevel, true, path)
    {
    }

    /// <summary>Without the pass, the player holds no active battle pass.</summary>
    public ObjectivesRig(int farmLevel, bool withPass, params string[] path)
    {
        World = new PlayerWorld(Documents, withInstanceManager: true);
        Player = World.Login(withPass ? null : PlayerWorld.SnapshotWith(("_battle_passes", null)));
        Home = new City("city", City.HomeSubtype);
        Player.AddCity(Home);
        var farm = new Structure("structure", "farm");
        farm.SetLevel(farmLevel);
        Home.AddStructure(farm);
        var goals = World.Game.GetInstanceManager()!.ObjectiveCache!.PriorityObjectives;
        foreach (string subtype in path)
        {
            goals.Add(subtype, 1);
        }

        goals.SetLoaded();
        Window = new GameWindowRig();
        Window.Factory.SetEntry<IRequirementGuides>(new RequirementGuides());
        var game = (GameManager)GameClient.GetManager()!;
        game.SetMoldManager(World.Molds);
        SessionStart.Start(game, World.Session);
        game.SetInstanceManager(World.Game.GetInstanceManager());

        // The window's engine runs in a context of its own: the server clock is the world's.
        TimerManager.SetTimerManager(World.Timers);
        var server = new LanguageFile();
        server.Add("~farm", "Farm to level {0}");
        server.Add("~trial", "Claim {0}");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
    }

    public PlayerWorld World { get; }

    public Player Player { get; }

    public City Home { get; }

    public GameWindowRig Window { get; }

    /// <summary>
    /// The scene's registry with the shipped common icons, so that a row's icon loads as in the game: the picture
    /// arrives a few frames after the row took its state.
    /// </summary>
    public void LoadCommonIcons()
    {
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("Scene", isGlobal: false);
        AssetCatalog catalog = AssetSystem.For(Window.Engine.Engine).Catalog;
        var registry = new SceneObject("Sprite Maps").AddComponent<SpriteResourceManager>();
        registry.references = [new KeyedReference(SpriteResourceUtils.CommonIcons, new AssetReferenceSpriteMap(catalog.Locate("sprite_map_" + SpriteResourceUtils.CommonIcons).Single().Guid))];
        registry.Init();
    }

    /// <summary>Made from its blueprint on the canvas, shown, and a frame stepped so that it has woken.</summary>
    public T Show<T>(Blueprint<T> blueprint)
        where T : Component
    {
        T shown = blueprint.Instantiate(Window.Scene.GetCanvas()!.SceneObject);
        shown.SceneObject.SetActive(true);
        Window.Engine.Step();
        return shown;
    }

    public void Dispose()
    {
        Window.Dispose();
        World.Session.GetPlayerController()?.Dispose();
        World.Dispose();
    }
}
