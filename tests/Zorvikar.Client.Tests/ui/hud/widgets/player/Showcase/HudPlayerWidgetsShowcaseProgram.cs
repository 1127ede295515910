/*
 * Builds one screen of HUD widgets from a fixed player snapshot, so that the drawing can be
 * compared with a reference image. Run creates the world and hands control to ShowcaseWindow,
 * passing Build as the callback that fills the screen. Build loads the texts, sets up the scene,
 * logs the player in and only then places the widgets, ending with the compass, which needs a
 * camera and map of its own. Times in the snapshot are offsets from the constant Now, so they do
 * not depend on the day of the run.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Compass;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Widgets.Badges;
using Zorvikar.Client.Ui.Hud.Widgets.Compass;
using Zorvikar.Client.Ui.Hud.Widgets.Lists;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.PlayerWidgets.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --hud-player-widgets-showcase FILE</c>
/// draws, for a logged-in player in an alliance, the player icon (hero at half its level, twelve skill points), the
/// shield with two hours left, the power, fuel at 1500 / 2000 and stamina at 40 / 100, the challenges carousel of three
/// cards, the main menu's battle-pass entry, the alliance window's tabs with two gifts waiting and the compass on a world
/// map whose home city lies off screen to the west; then writes the screen to FILE.
/// </summary>
public static class HudPlayerWidgetsShowcaseProgram
{
    /// <summary>
    /// Option, Width and Height are shared with the screen test, so the drawing and the comparison
    /// use the same values.
    /// </summary>
    public const string Option = "--hud-player-widgets-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 30;
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// Hero levels begin at 0, 100 and 300 xp, so the snapshot's 200 xp is level 1 and half way to
    /// level 2. The depot's level 1 storage supplies the limits of 2000 fuel and 100 stamina.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency10": {"name": "Fuel"}, "currency11": {"name": "Stamina"}}},
         "cache": {"_subtypes": {"spoils": {"name": "Spoils"}}},
         "hero": {"_subtypes": {"general": {"levels": [
           {"xp_required": 0, "skill_points": 0}, {"xp_required": 100, "skill_points": 12}, {"xp_required": 300, "skill_points": 0}]}}},
         "structure": {"_subtypes": {
           "recovery_center": {"levels": [{}, {}]},
           "depot": {"levels": [{}, {"storage": [{"subtype": "currency10", "quantity": 2000}, {"subtype": "currency11", "quantity": 100}]}]}}}}
        """;

    public static int Run(string[] args)
    {
        // Disposed only after ShowcaseWindow.Run returns, so the world lasts as long as the window
        // that draws it.
        using var world = new PlayerWorld(Documents);
        return ShowcaseWindow.Run(args, Option, "HUD player widgets", (Width, Height), Frames, engine => Build(world));
    }

    private static void Build(PlayerWorld world)
    {
        ShowcaseWindow.LoadTexts(AddTexts);
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        GlobalResourceManager.Create();
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        world.Game.GetSceneManager().SetScene(scene);
        world.Login(Snapshot());
        RectTransform canvas = (RectTransform)scene.GetCanvas()!.Transform;
        // Created before the widgets, so that it lies behind them, and stretched over the whole
        // canvas.
        Image backdrop = UiObjects.Create<Image>("Backdrop", canvas, image => image.RectTransform.Stretch());
        backdrop.Color = new Color(0.2f, 0.22f, 0.27f);
        backdrop.RaycastTarget = false;

        // Offsets count from the given corner: (0, 1) is the top left and positive y points up, so
        // (24, -24) sits 24 units in from both edges.
        Place(HudPlayerIcon.Blueprint, canvas, new Vector2(0f, 1f), new Vector2(24f, -24f));
        Place(HudShieldButton.Blueprint, canvas, new Vector2(0f, 1f), new Vector2(24f, -136f));
        Place(HudPlayerPowerContainer.Blueprint, canvas, new Vector2(0f, 1f), new Vector2(220f, -140f));
        Place(HudFuelComponent.Blueprint, canvas, new Vector2(1f, 1f), new Vector2(-24f, -24f));
        Place(HudStaminaComponent.Blueprint, canvas, new Vector2(1f, 1f), new Vector2(-24f, -100f));
        Place(HudEventContainer.Blueprint, canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f));
        Place(MainMenuBattlePassButton.Blueprint, canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, -120f));
        Place(AllianceTabNotification.Blueprint, canvas, new Vector2(0.5f, 0f), new Vector2(0f, 24f));
        PlaceCompass(canvas);
    }

    /// <summary>A camera straight above a ground point 400 units east of the home city, which lies off screen to the west.</summary>
    private static void PlaceCompass(RectTransform canvas)
    {
        var camera = new WorldCamera();
        camera.Camera.Orthographic = true;
        camera.Camera.OrthographicSize = 5f;
        // Turned 90 degrees about x, the camera looks straight down; 400 units is far beyond a
        // view of orthographic size 5, which keeps the home city off screen.
        camera.Camera.Transform.Position = new Vector3(400f, 1f, 0f);
        camera.Camera.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var cameras = new SceneObject("Cameras");
        // Inactive while CameraManager is added, so that worldCamera is already set when the
        // component first becomes active.
        cameras.SetActive(false);
        cameras.AddComponent<CameraManager>().worldCamera = camera.Camera;
        cameras.SetActive(true);
        // The map gets its builder and camera before the compass is placed, which has to point
        // from that camera towards home.
        CompassMap map = new SceneObject("World Map").AddComponent<CompassMap>();
        map.builder = new SceneObject("World Builder").AddComponent<TenUnitBuilder>();
        map.camera = camera;
        Place(HudCompassButton.Blueprint, canvas, new Vector2(1f, 0f), new Vector2(-24f, 24f));
    }

    /// <summary>
    /// Pins a widget to one point of the canvas: both anchors and the pivot take the same corner,
    /// so the widget does not stretch with the canvas and offset is the distance between the two
    /// matching corners. It is activated last, once it is in position.
    /// </summary>
    private static void Place<T>(Blueprint<T> blueprint, RectTransform canvas, Vector2 corner, Vector2 offset)
        where T : Component
    {
        T made = blueprint.Instantiate<T>(canvas.SceneObject, BlueprintPlacement.Normalised2D);
        RectTransform rect = made.SceneObject.EnsureRectTransform();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
        rect.AnchoredPosition = offset;
        made.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The shield ends 7,200 s after Now, which gives the two hours. Both caches were created less
    /// than their 3,600 s ago, so two gifts still wait. Two challenges are running and a third
    /// begins in an hour, making the carousel's three cards. The battle pass holds 150 points, past
    /// the 100 of tier t1 but short of the 300 of t2.
    /// </summary>
    private static string Snapshot() => PlayerWorld.SnapshotWith(
        ("cities", JsonNode.Parse($$"""
            [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "shield_until_ts": {{Now + 7_200}}, "structures": [
              {"subtype": "depot", "uid": 32, "level": 1, "x": 4, "y": 0},
              {"subtype": "recovery_center", "uid": 31, "level": 1, "x": 0, "y": 0, "heroes": [
                {"subtype": "general", "uid": 4100, "owner": 7001, "name": "Iriel", "xp": 200}]}]}]
            """)),
        ("currencies", JsonNode.Parse("""[{"subtype": "currency10", "quantity": 1500}, {"subtype": "currency11", "quantity": 40}]""")),
        ("caches", JsonNode.Parse($$"""
            [{"subtype": "spoils", "quantity": 1, "duration": 3600, "created_ts": {{Now - 60}}},
             {"subtype": "spoils", "quantity": 1, "duration": 3600, "created_ts": {{Now - 600}}}]
            """)),
        ("challenge_contrib", new JsonArray()),
        ("_challenges", JsonNode.Parse($$"""
            {"subtype": "_challenges", "active": [
              {"subtype": "challenge", "uid": 1, "name": "~gather_week", "start_ts": {{Now - 10}}, "end_ts": {{Now + 86_400}}},
              {"subtype": "challenge", "uid": 2, "name": "~hunt_week", "start_ts": {{Now - 10}}, "end_ts": {{Now + 86_400}}}],
             "future": [{"subtype": "challenge", "uid": 3, "name": "~build_week", "start_ts": {{Now + 3_600}}, "end_ts": {{Now + 90_000}}}]}
            """)),
        ("_battle_passes", JsonNode.Parse($$"""
            {"subtype": "_battle_passes", "active": [{"subtype": "season_pass", "uid": 120, "name": "~battle_pass_season_3",
              "start_ts": {{Now - 100}}, "end_ts": {{Now + 172_800}},
              "tiers": [{"subtype": "t0", "points_required": 0}, {"subtype": "t1", "points_required": 100}, {"subtype": "t2", "points_required": 300}]}]}
            """)),
        ("battle_pass_contrib", JsonNode.Parse("""[{"subtype": "battle_pass_contrib", "battle_pass": 120, "points": 150, "premium": false, "claimed_tier": 0}]""")));

    /// <summary>
    /// Names that the snapshot carries as keys, such as ~gather_week, have their entries in the
    /// server texts, while the widgets' own words and time units are in the client texts. A new key
    /// in the snapshot needs an entry here to show as a readable name.
    /// </summary>
    private static void AddTexts(LanguageFile client, LanguageFile server)
    {
        client.Add("~script_offline_text", "Offline");
        client.Add("~script_ending_now_text", "Ending now");
        client.Add("~script_seconds_short", "s");
        client.Add("~script_minutes_short", "m");
        client.Add("~script_hours_short", "h");
        client.Add("~script_days_short", "d");
        client.Add("~script_thousands_short", "K");
        server.Add("~gather_week", "Gathering week");
        server.Add("~hunt_week", "Hunting week");
        server.Add("~build_week", "Building week");
        server.Add("~battle_pass_season_3", "Season Three");
    }
}
