/*
 * Presses the HUD's world button to go from the city to the world map and back, checking scenes,
 * rendering and lights on each side. The first test follows which scenes are loaded and active and
 * whether the city's asset tracking is restored; the second follows what is drawn. Both wait
 * through StepUntil with CityShown, which forwards to the program, before looking at the result.
 * AssertDrawnOnTop works from a recorded frame to show that the button's label is not painted
 * over.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;
using Zorvikar.Platform;

namespace Zorvikar.App.Tests;

/// <summary>
/// The program's scenes, headless, against a local server: the start passes through the root scene, which keeps the
/// city as its sub-scene, and the HUD's world button takes the player to the world map's scene and back to the city.
/// </summary>
public sealed class WorldViewByClickTests : IDisposable
{
    private readonly ProgramOnLocalServer program = new("world-view");

    private TestEngine engine => program.Engine;

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheWorldButtonLoadsTheWorldSceneBesideTheCityAndTheCityButtonBringsThePlayerBack()
    {
        // Despite its name, CityShown takes the HUD state to wait for, so it is used for the world
        // map too.
        StepUntil(() => CityShown(HudState.PlayerBase), "the city, uncovered");
        RootGameScene root = RootGameScene.Instance!;
        Assert.Equal(Scenes.Game, root.currentScene);
        Assert.Null(engine.Scenes.GetSceneByBuildIndex(Scenes.Loading));
        Assert.Equal(Scenes.Game, engine.Scenes.ActiveScene.BuildIndex);

        engine.Click(WorldButton());
        StepUntil(() => CityShown(HudState.WorldMap), "the world map, uncovered");

        Assert.Equal(WorldMapStateContainer.DefaultWorldSceneName, engine.Scenes.ActiveScene.Name);
        Assert.Equal(Scenes.World, engine.Scenes.ActiveScene.BuildIndex);
        // The world scene is loaded beside the city: the active scene changes, while the city
        // stays loaded and stays the root's current scene.
        Assert.True(engine.Scenes.GetSceneByBuildIndex(Scenes.Game) is { IsLoaded: true }, "the city's scene went with the world's load");
        Assert.Equal(Scenes.Game, root.currentScene);
        Assert.Equal(WorldButtonState.Outpost, WorldButton().State);
        AssertDrawnOnTop(WorldButton().buttonText!);
        Assert.NotNull(WindowFactory.Instance?.GetCoordinatesMenuPanel()?.contentPanel);

        engine.Click(WorldButton());
        // The HUD state alone does not tell that the world scene has been unloaded, so its absence
        // is awaited as well.
        StepUntil(() => CityShown(HudState.PlayerBase) && engine.Scenes.GetSceneByBuildIndex(Scenes.World) is null, "the city again");

        Assert.Equal(Scenes.Game, engine.Scenes.ActiveScene.BuildIndex);
        Assert.Same(GameScene.CurrentGameSceneInstance, GameClient.GetManager()!.GetSceneManager().GetScene());
        Assert.Equal(WorldButtonState.World, WorldButton().State);

        // The world scene's set and sprite registry went with it: the city's are the ones loads look in again.
        GameScene city = GameScene.CurrentGameSceneInstance!;
        Assert.Same(city.AssetTrackers, AddressableUtils.CurrentSceneTrackerSet);
        Assert.Same(city.SceneObject.GetComponent<SpriteResourceManager>(), SpriteResourceManager.Instance);
        // Covers the whole round trip, so an error logged during either scene change fails the
        // test here; the messages are what the failure prints.
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    [Fact]
    public void TheWorldMapDrawsOnlyTheRealmAndTheCityDrawsAgainOnReturn()
    {
        StepUntil(() => CityShown(HudState.PlayerBase), "the city, uncovered");
        // One more frame is drawn with the city uncovered, so that IsVisible reflects it.
        engine.Step();
        Renderer cityGround = CityTerrainManager.Instance!.terrainMeshFilter!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.True(cityGround.IsVisible, "the city's ground is not drawn in the city");
        // Copied into a list now, because DrawnIn filters lazily: enumerated later, it would test
        // visibility in the world map and leave out the very renderers that were hidden.
        List<Renderer> city = [.. DrawnIn(Scenes.Game)];

        engine.Click(WorldButton());
        StepUntil(() => CityShown(HudState.WorldMap) && DrawnIn(Scenes.World).Any(), "the realm's ground drawn");

        // Selecting names makes a failure list the city objects still being drawn.
        Assert.Empty(city.Where(renderer => renderer.IsVisible).Select(renderer => renderer.SceneObject.Name).Distinct());
        Assert.DoesNotContain(CitySceneLights(), light => light.IsActiveAndEnabled);

        engine.Click(WorldButton());
        StepUntil(() => CityShown(HudState.PlayerBase) && engine.Scenes.GetSceneByBuildIndex(Scenes.World) is null, "the city again");
        engine.Step();
        Assert.True(cityGround.IsVisible, "the city's ground stayed hidden after the world map");
        Assert.Contains(CitySceneLights(), light => light.IsActiveAndEnabled);
    }

    // The renderers of a loaded scene that the last frame drew.
    private IEnumerable<Renderer> DrawnIn(int buildIndex)
    {
        var renderers = new List<Renderer>();
        // A scene that is not loaded gives no roots and so an empty result, which lets the wait
        // for the realm's ground poll before the world scene exists.
        foreach (SceneObject root in engine.Scenes.GetSceneByBuildIndex(buildIndex)?.RootObjects ?? [])
        {
            root.GetComponentsInChildren(renderers, includeInactive: true);
        }

        return renderers.Where(renderer => renderer.IsVisible);
    }

    /// <summary>
    /// Inactive objects are included, so callers decide by IsActiveAndEnabled. The city scene must
    /// be loaded, which holds during the world map too.
    /// </summary>
    private List<Light> CitySceneLights()
    {
        var lights = new List<Light>();
        foreach (SceneObject root in engine.Scenes.GetSceneByBuildIndex(Scenes.Game)!.RootObjects)
        {
            root.GetComponentsInChildren(lights, includeInactive: true);
        }

        return lights;
    }

    // The label's text is drawn in the next frame, and nothing opaque drawn after it covers its middle.
    private void AssertDrawnOnTop(Label label)
    {
        // Recording has to start before the step, as the step draws the frame that is examined.
        RecordingDrawContext frame = engine.Record();
        engine.Step();

        // The text is drawn a glyph at a time: the label's last glyph is found in the frame's text, glyphs joined.
        var glyphs = new StringBuilder();
        // Holds, for each character in glyphs, the index of the call that drew it. If call 3 draws
        // "Ci" and call 5 draws "ty", glyphs is "City" and this list is 3, 3, 5, 5; a label "City"
        // is found at 0, and entry 0 + 4 - 1 gives call 5 as its last.
        var callOfGlyph = new List<int>();
        for (int i = 0; i < frame.Calls.Count; i++)
        {
            if (frame.Calls[i].Kind == "text")
            {
                glyphs.Append(frame.Calls[i].Text);
                callOfGlyph.AddRange(Enumerable.Repeat(i, frame.Calls[i].Text.Length));
            }
        }

        // The last occurrence is taken, since the same text may be drawn more than once in a frame
        // and the latest is the one nearest the top.
        int at = glyphs.ToString().LastIndexOf(label.Text, StringComparison.Ordinal);
        Assert.True(at >= 0, $"\"{label.Text}\" was not drawn");
        int drawn = callOfGlyph[at + label.Text.Length - 1];
        Vector2 middle = engine.WindowPointOf(label);
        // Only calls after the label's last glyph can cover it. Translucent fills and later text
        // are let through, and just the middle point is tested, so an overlap at the label's edge
        // does not fail.
        Assert.DoesNotContain(frame.Calls.Skip(drawn + 1), call => call.Kind is "rect" or "texture" && call.Color.A >= 1f && call.Area.Contains(middle));
    }

    /// <summary>
    /// Looked up anew at each use and not held across scene changes; it needs the HUD to exist, so
    /// call it after a CityShown wait.
    /// </summary>
    private PCHudWorldButton WorldButton() => BaseHud.Instance!.BehindRightHUDMenu!.worldButton!;

    private bool CityShown(HudState state) => program.Shown(state);

    private void StepUntil(Func<bool> condition, string what) => program.StepUntil(condition, what);
}
