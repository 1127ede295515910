using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Contracts.Settings;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;

/// <summary>
/// A logged-in player with a home city in a game scene with its HUD and window factory, whose speed-up, objectives
/// and search windows hold the least panels; VIP has run out, so the free allowance is the player's own 300 s. The
/// player has no marches and no buffs, so no timer runs until a test starts one.
/// </summary>
internal sealed class SidebarRig : IDisposable
{
    /// <summary>Two builders, no extra researchers, five marches and five helpers, by their stat documents.</summary>
    public const string Documents = """
        {"stat": {"_subtypes": {
           "builders": {"value": 2, "modifier": 1}, "researchers": {"value": 1, "modifier": 1}, "trainers": {"value": 0, "modifier": 1},
           "march_maximum": {"value": 5, "modifier": 1}, "help_request_maximum_helpers": {"value": 5, "modifier": 1}}}}
        """;

    public const long Allowance = 300;

    public SidebarRig(params (string Key, JsonNode? Value)[] snapshot)
        : this(Documents, snapshot)
    {
    }

    public SidebarRig(string documents, params (string Key, JsonNode? Value)[] snapshot)
        : this(documents, false, snapshot)
    {
    }

    /// <param name="withInstanceManager">Whether the game gets the instance manager, whose shop sells the documents' priced items.</param>
    public SidebarRig(string documents, bool withInstanceManager, params (string Key, JsonNode? Value)[] snapshot)
    {
        World = new PlayerWorld(documents, withInstanceManager);
        var changes = new List<(string, JsonNode?)> { ("vip_complete_base", Allowance), ("vip_expire_ts", 0), ("marches", new JsonArray()), ("buffs", new JsonArray()) };
        changes.AddRange(snapshot);
        Windows = new GameWindowRig(manager: World.Game);
        var game = (GameManager)GameClient.GetManager()!;
        game.SetLogger(Zorvikar.Client.Tests.Framework.LogCapture.Router);
        // The rig's process starts afresh and disposes the world's timer manager, so a new one runs on the world's clock.
        Timers = new TimerManager(World.Clock);
        TimerManager.SetTimerManager(Timers);
        Timers.SetServerTime(PlayerWorld.ServerTime);

        // Logged in inside the running game, as a player is: the game's controller then owns the tutorial controller.
        Player = World.Login(PlayerWorld.SnapshotWith([.. changes]));
        Home = new City("city", City.HomeSubtype);
        Player.AddCity(Home);
        Home.Init();
        Windows.Factory.SetContentBlueprint("SpeedUpPanel", StandIn<SpeedUpPanel>("SpeedUpPanel"));
        Windows.Factory.SetContentBlueprint("ObjectivesPanel", StandIn<ObjectivesPanel>("ObjectivesPanel"));
        Windows.Factory.SetContentBlueprint("SearchPanel", StandIn<SearchPanel>("SearchPanel"));
        Windows.Factory.SetEntry<IWorldViews>(new GuidedWorldViews());
        Windows.Factory.SetEntry<IMainMenuWindow>(new Zorvikar.Client.Features.Settings.SideMenuWindow());
        Windows.Factory.SetEntry<IHudChat>(new Zorvikar.Client.Features.Chat.ChatHudParts());
    }

    /// <summary>The stat documents with the city documents' structures, units and queues.</summary>
    public static string WithCityDocuments
    {
        get
        {
            JsonObject merged = JsonNode.Parse(Documents)!.AsObject();
            foreach ((string key, JsonNode? value) in JsonNode.Parse(CityDocuments.Definitions)!.AsObject())
            {
                merged[key] = value?.DeepClone();
            }

            return merged.ToJsonString();
        }
    }

    public PlayerWorld World { get; }

    public TimerManager Timers { get; }

    public GameWindowRig Windows { get; }

    public TestEngine Engine => Windows.Engine;

    public Player Player { get; }

    public City Home { get; private set; }

    public long Now => TimerManager.GetServerTimeSeconds();

    /// <summary>Shows a copy of the blueprint on the game canvas, at the top left with room below, and steps a frame.</summary>
    public T Show<T>(Blueprint<T> blueprint, float x = 20f, float y = -140f)
        where T : Component
    {
        T shown = blueprint.Instantiate(Windows.Scene.GetCanvas()!.SceneObject);
        RectTransform rect = shown.SceneObject.EnsureRectTransform();
        rect.WithAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f)).WithPivot(new Vector2(0f, 1f));
        rect.AnchoredPosition = new Vector2(x, y);
        shown.SceneObject.SetActive(true);
        Engine.Step();
        return shown;
    }

    /// <summary>Makes the city documents' home city the player's home in place of the empty one.</summary>
    public City LoadHome()
    {
        Player.RemoveCity(Home);
        var city = new City(World.Read<Zorvikar.Client.Data.Documents.Cities.CityMold>(CityDocuments.Home));
        Player.AddCity(city);
        city.Init();
        Home = city;
        return city;
    }

    /// <summary>A structure of the home city at the level, with an upgrade running for the seconds given, or none.</summary>
    public Structure Structure(string subtype, int level, long? upgradeSeconds = null, bool help = false)
    {
        var structure = new Structure("structure", subtype);
        structure.SetLevel(level);
        Home.AddStructure(structure);
        if (upgradeSeconds is { } seconds)
        {
            structure.SetUpgradeTimer(new UpgradeTimer(structure, Now + seconds, 3600, help));
        }

        return structure;
    }

    /// <summary>Moves the server clock and the engine on by whole seconds, the timer manager ticking each second.</summary>
    public void Pass(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            World.Clock.Advance(TimeSpan.FromSeconds(1));
            Timers.OnTick();
            World.Dispatch();
            Engine.StepFor(1.0);
        }
    }

    /// <summary>Whether the line reached a log, the framework's or the engine console.</summary>
    public bool Logged(string text) =>
        Windows.Log.Warnings.Contains(text) || Windows.Log.Errors.Contains(text) || Engine.HasLogged(Zorvikar.Engine.LogType.Warning, text)
        || Engine.HasLogged(Zorvikar.Engine.LogType.Error, text);

    public void Dispose()
    {
        Windows.Dispose();
        World.Session.GetPlayerController()?.Dispose();
        World.Dispose();
    }

    private static Blueprint StandIn<T>(string name)
        where T : Component, new() => Zorvikar.Engine.Blueprints.Blueprint.Create(name, root =>
    {
        root.EnsureRectTransform().Stretch();
        root.AddComponent<T>();
    });
}

/// <summary>A timer of any kind, registered with the timer manager when made.</summary>
internal sealed class JobTimer(TimerType type, long completionTime, long duration, bool allowHelp = false, bool allowBoosting = true)
    : GameTimer(completionTime, duration, allowBoosting, allowHelp)
{
    public override TimerType GetTimerType() => type;

    protected override void OnComplete()
    {
    }
}
