using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests.ScreenLint;

// The drawn frame of each state, every layer at once, checked by the frame lint; and the HUD states reached only by a
// player's taps: the side menu open, a structure selected in the city, a cell selected on the world map.
public sealed partial class ScreenLintTests
{
    /// <summary>
    /// The faults of the next frame drawn, as <see cref="FrameLint"/> finds them. A window's are those that involve
    /// the window; what the HUD alone shows is checked over the HUD alone.
    /// </summary>
    private static List<ScreenLintFinding> CheckFrame(ProgramOnLocalServer program, string where, FrameScope scope)
    {
        using var frame = program.Engine.RecordDrawing();
        program.StepFor(0);
        return FrameLint.Check(frame.Drawn, where + " frame", scope);
    }

    private static FrameScope WindowScope(ProgramOnLocalServer program, ContentWindow window) =>
        new([new FrameWindow(window.SceneObject, window.SceneObject.Transform is Zorvikar.Engine.Ui.RectTransform rect ? ScreenLintChecks.WindowArea(program.Engine, rect) : default,
                window.ContentPanel is IBackgroundImageLoader)],
            [.. Backdrops(window).Where(b => b != BaseHud.Instance?.panelBackgroundBlur?.SceneObject)], [], window.SceneObject);

    // A fault of the HUD or the world that every HUD state or tutorial moment over it shows is named once, where it
    // is first drawn; a window's are its own.
    private static List<ScreenLintFinding> FirstOfEachFrameFault(List<ScreenLintFinding> findings) =>
        [.. findings.Where(f => !IsScreenFrame(f)), .. findings.Where(IsScreenFrame).DistinctBy(f => f.Path + " | " + f.Kind)];

    private static bool IsScreenFrame(ScreenLintFinding finding) =>
        finding.Where.EndsWith(" frame", StringComparison.Ordinal)
        && (finding.Where.Contains(" | HUD ", StringComparison.Ordinal) || finding.Where.Contains(" | tutorial ", StringComparison.Ordinal));

    // The base operations panel the sidebar's house button opens over the HUD, closed again by the same button: the walk
    // never opened it, so its foot over the shield and power, whose top showed under it, went unseen. The plant, when
    // given, runs once the panel stands open.
    private static List<ScreenLintFinding> CheckBaseOperations(ProgramOnLocalServer program, string player, Action? plant = null)
    {
        string where = player + " | HUD base operations";
        var button = BaseHud.Instance!.sideBarContainer!.hudLeftSidebarInstance!.GetButtonOfType(Zorvikar.Client.Ui.Hud.Widgets.Sidebar.HudSidebarButtonType.BaseOperations)!.button!;
        program.StepUntil(() => program.Engine.WhyNotClickable(button) == null, "the base operations button, uncovered");
        program.Engine.Click(button);
        program.StepUntil(() => BaseHud.Instance?.IsSidebarCollapsed() == false, "the base operations panel");
        program.StepFor(SettleSeconds);
        plant?.Invoke();
        // The frame as the HUD's, and the open panel judged as a window over the HUD it lies on for what of the HUD
        // shows in a sliver past its foot; a panel of the HUD is not a window, so that is all it is judged for as one.
        var panel = BaseHud.Instance!.expandedSidebarContainer!;
        var scope = new FrameScope([new FrameWindow(panel.SceneObject, ScreenLintChecks.WindowArea(program.Engine, (Zorvikar.Engine.Ui.RectTransform)panel.Transform))], [], []);
        List<ScreenLintFinding> found;
        using (var frame = program.Engine.RecordDrawing())
        {
            program.StepFor(0);
            found = [.. FrameLint.Check(frame.Drawn, where + " frame", FrameScope.Screen),
                .. FrameLint.Check(frame.Drawn, where + " frame", scope).Where(f => f.Kind == FrameLint.PeeksPastWindow)];
        }

        program.Engine.Click(button);
        program.StepUntil(() => BaseHud.Instance?.IsSidebarCollapsed() == true, "the city after base operations");
        program.StepFor(SettleSeconds);
        return found;
    }

    // The side menu, opened and closed again by the HUD's menu button.
    private static List<ScreenLintFinding> CheckSideMenu(ProgramOnLocalServer program, string player)
    {
        string where = player + " | HUD side menu";
        var button = BaseHud.Instance!.FrontRightHUDMenu!.mainMenuButton!.button!;
        program.StepUntil(() => program.Engine.WhyNotClickable(button) == null, "the menu button, uncovered");
        program.Engine.Click(button);
        program.StepUntil(() => MainMenuWindow.Instance?.IsOpen() == true, "the side menu");
        program.StepFor(SettleSeconds);
        List<ScreenLintFinding> found = CheckFrame(program, where, FrameScope.Screen);
        if (program.Engine.WhyNotClickable(button) is { } why)
        {
            found.Add(new(where, ".", "does not close", why));
        }
        else
        {
            program.Engine.Click(button);
        }

        program.StepUntil(() => MainMenuWindow.Instance?.IsOpen() != true && program.Shown(HudState.PlayerBase), "the city after the side menu");
        program.StepFor(SettleSeconds);
        return found;
    }

    // The city or the world map with the camera backed off by the wheel as far as it goes (the city's bounds may stop
    // it short of its farthest distance), where the labels at the view's back stand farthest off; brought back in after.
    private static List<ScreenLintFinding> CheckZoomedOut(ProgramOnLocalServer program, string player, Zorvikar.Client.Assets.Scenes.CamType view)
    {
        string where = player + " | HUD " + (view == Zorvikar.Client.Assets.Scenes.CamType.City ? "city" : "world map") + " zoomed out";
        var controller = Zorvikar.Client.Ui.Hud.Camera.CameraManager.Instance!.GetController(view)!;
        var camera = controller.GetCamera()!;
        float before = controller.GetZoomLevel();
        program.Engine.MoveMouse(camera.PixelWidth / 2f, camera.PixelHeight / 2f);
        program.StepFor(0);
        Zoom(program, controller, -1f, _ => false);
        List<ScreenLintFinding> found = CheckFrame(program, where, FrameScope.Screen);
        Zoom(program, controller, 1f, level => level <= before + 0.001f);
        return found;
    }

    // A notch of the wheel at a time, each zoom let end, until the camera stands as asked or the wheel moves it no more.
    private static void Zoom(ProgramOnLocalServer program, Zorvikar.Client.Ui.Hud.Camera.ZorvikCameraController controller, float notch, Func<float, bool> there)
    {
        for (int notches = 0; notches < 40 && !there(controller.GetZoomLevel()); notches++)
        {
            float was = controller.GetZoomLevel();
            program.Engine.Scroll(0f, notch);
            program.StepFor(0);
            program.Engine.Scroll(0f, 0f);
            program.StepFor(SettleSeconds);
            if (MathF.Abs(controller.GetZoomLevel() - was) < 0.001f)
            {
                return;
            }
        }
    }

    // The headquarters, tapped where a player sees the top of its box, with its action panel up; let go after.
    private static List<ScreenLintFinding> CheckStructureSelected(ProgramOnLocalServer program, string player)
    {
        string where = player + " | HUD structure selected";
        if (StructureController.Instance?.Instances.FirstOrDefault(i => i.Structure?.Subtype == "headquarters") is not { } hq
            || hq.SceneObject.Transform.Find("Box")?.SceneObject.GetComponent<BoxCollider>() is not { } box
            || CityTileSelectionController.Instance is not { } selection)
        {
            return [new(where, ".", "is not shown", "the city shows no headquarters to tap")];
        }

        Vector3 top = hq.Transform.Position + new Vector3(hq.GetWidth() * 5f, box.Size.Y, hq.GetHeight() * 5f);
        var camera = Zorvikar.Client.Ui.Hud.Camera.CameraManager.Instance!.GetController(Zorvikar.Client.Assets.Scenes.CamType.City)!.GetCamera()!;
        Vector3 screen = camera.WorldToScreenPoint(top);
        var at = new Vector2(screen.X, camera.PixelHeight - screen.Y);
        program.Engine.MoveMouse(at.X, at.Y);
        program.StepFor(0);
        program.Engine.ClickAt(at.X, at.Y);
        program.StepUntil(() => selection.GetActionPanel() is { SceneObject.ActiveInHierarchy: true }, "the headquarters' action panel");
        program.StepFor(SettleSeconds);
        List<ScreenLintFinding> found = CheckFrame(program, where, FrameScope.Screen);
        selection.Deselect();
        program.StepFor(SettleSeconds);
        return found;
    }

    // A structure's build placement: the HUD's build button, the first structure the build window lets the player
    // build, and its preview on the city's grid with the buttons that confirm and cancel it; cancelled after.
    private static List<ScreenLintFinding> CheckBuildPlacement(ProgramOnLocalServer program, string player)
    {
        string where = player + " | HUD build placement";
        program.Engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.buildButton!.button!);
        Zorvikar.Client.Features.City.Build.BuildStructurePanel? panel = null;
        program.StepUntil(() => (panel = WindowFactory.Instance?.GetBuildStructureWindow()?.GetContentPanel() as Zorvikar.Client.Features.City.Build.BuildStructurePanel)
            is { SceneObject.ActiveInHierarchy: true } shown && shown.GetStructureComponents().Count > 0, "the build window's structures");
        program.StepFor(SettleSeconds);
        if (panel!.GetStructureComponents().FirstOrDefault(row => row.button is { Interactable: true, SceneObject.ActiveInHierarchy: true }) is not { } row)
        {
            ActivityManager.Close(false);
            program.StepUntil(() => !ActivityManager.HasActivity() && Settled(HudState.PlayerBase), "the city after the build window");
            // The new player has built all that his headquarters lets him build: nothing is left to place.
            return player == NewPlayer ? [] : [new(where, ".", "is not shown", "the build window offers no structure to build")];
        }

        if (program.Engine.WhyNotClickable(row.button!) == null)
        {
            program.Engine.Click(row.button!);
        }
        else
        {
            panel.OnBuildButtonSelected(row);
        }

        CityTileSelectionController selection = CityTileSelectionController.Instance!;
        program.StepUntil(() => !ActivityManager.HasActivity() && selection.IsBuildingStructure() && selection.GetActionPanel() is { SceneObject.ActiveInHierarchy: true },
            "the structure's preview with its confirm and cancel buttons");
        program.StepFor(SettleSeconds);
        List<ScreenLintFinding> found = CheckFrame(program, where, FrameScope.Screen);
        selection.CancelBuildStructure();
        program.StepUntil(() => !selection.IsBuildingStructure() && Settled(HudState.PlayerBase), "the city after the preview");
        program.StepFor(SettleSeconds);
        return found;
    }

    // The player's home cell on the world map, tapped, with its ring up; closed after.
    private static List<ScreenLintFinding> CheckTileSelected(ProgramOnLocalServer program, string player)
    {
        Zorvikar.Client.Data.Model.Cities.City home = Player.GetCurrentHome()!;
        WorldRingClicks.TapAndFind(program, new RealmVector(home.X, home.Y), Zorvikar.Client.Assets.Sprites.WorldTileActionType.ViewCity);
        program.StepFor(SettleSeconds);
        List<ScreenLintFinding> found = CheckFrame(program, player + " | HUD world tile selected", FrameScope.Screen);
        Zorvikar.Client.Features.WorldMap.Actions.WorldMapActionsPanel.ShowOnHud()?.Hide();
        program.StepFor(SettleSeconds);
        return found;
    }
}
