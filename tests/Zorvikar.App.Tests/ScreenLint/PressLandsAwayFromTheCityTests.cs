using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// The <see cref="HitCheck"/> where the city's walk does not go: the world map's ring and the windows a player opens
/// there, each case a state of its own on a program of its own, so that the cases run side by side.
/// </summary>
[LongCases]
public sealed class PressLandsAwayFromTheCityTests
{
    // Long enough for a window's slide and its loads to end, so that what is pressed is what stays on screen.
    private const double SettleSeconds = 1.5;

    // The data set's mine beside the first player's city, and the lair a member of its alliance calls rallies on.
    private static readonly RealmVector Mine = new(110, 126);
    private static readonly RealmVector Lair = new(96, 126);

    public static TheoryData<string> WorldStates => ["ring", "teleport", "march", "rally", "search", "region map", "bookmarks", "realms"];

    /// <summary>The world map with the ring on a cell, or a window opened there as a player opens it, and the HUD under it.</summary>
    [Theory]
    [MemberData(nameof(WorldStates))]
    public void EveryPressOverTheWorldMapLandsOnWhatIsDrawnUnderIt(string state)
    {
        Action<LocalGameServer>? setUp = state == "rally" ? ScreenLintTests.JoinAlliance : null;
        using var program = new ProgramOnLocalServer("press-lands-world", seed: setUp);
        WorldRingClicks.OpenWorld(program);
        program.StepFor(SettleSeconds);
        Zorvikar.Client.Data.Model.Cities.City home = Zorvikar.Client.Data.Model.Players.Player.GetCurrentHome()!;
        var free = new RealmVector(home.X + 4, home.Y);
        var hud = BaseHud.Instance!.BehindRightHUDMenu!;
        List<ScreenLintFinding> found = state switch
        {
            "ring" => Ring(program, free, WorldTileActionType.Teleport),
            "teleport" => Pressed(program, WorldRingClicks.TapAndFind(program, free, WorldTileActionType.Teleport)),
            "march" => Pressed(program, WorldRingClicks.TapAndFind(program, Mine, WorldTileActionType.Gather)),
            "rally" => Pressed(program, WorldRingClicks.TapAndFind(program, Lair, WorldTileActionType.Rally)),
            "search" => Pressed(program, hud.scanButton!),
            "region map" => Pressed(program, hud.regionsButton!),
            "bookmarks" => Pressed(program, hud.bookmarkButton!),
            _ => Pressed(program, hud.realmsButton!),
        };

        Assert.True(found.Count == 0, "Presses that land on what is not drawn under them:\n" + string.Join("\n", found.DistinctBy(f => f.Key)));
    }

    // The ring of the cell tapped, over the world map's HUD.
    private static List<ScreenLintFinding> Ring(ProgramOnLocalServer program, RealmVector cell, WorldTileActionType action)
    {
        WorldRingClicks.TapAndFind(program, cell, action);
        program.StepFor(SettleSeconds);
        return HitCheck.Check(program.Engine, "world map ring on " + cell.x + "," + cell.y, BaseHud.Instance!.SceneObject);
    }

    // The window the press opens, once it is up and still, and the HUD it leaves in view.
    private static List<ScreenLintFinding> Pressed(ProgramOnLocalServer program, Component control)
    {
        program.Engine.Click(control);
        ContentWindow? window = null;
        program.StepUntil(() => (window = ActivityManager.GetCurrentActivity()?.GetCurrentPanel() as ContentWindow) is { SceneObject.ActiveInHierarchy: true } up
            && up.GetAnimationState() == PanelAnimState.Idle, "the window " + control.SceneObject.Name + " opens");
        program.StepFor(SettleSeconds);
        string where = window!.ContentPanel?.GetType().Name ?? window.SceneObject.Name;
        return [.. HitCheck.Check(program.Engine, where + " over the world map", window.SceneObject),
            .. HitCheck.Check(program.Engine, "HUD under " + where, BaseHud.Instance!.SceneObject)];
    }
}
