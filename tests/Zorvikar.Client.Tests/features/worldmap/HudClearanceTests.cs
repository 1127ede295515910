using System.Numerics;
using Zorvikar.Client.Features.WorldMap.Objects.Canvases;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>A world map label under the phone HUD's opaque panels: hidden while any of it is under one, shown once clear.</summary>
public sealed class HudClearanceTests : IDisposable
{
    private readonly SidebarRig rig = new();

    public void Dispose() => rig.Dispose();

    public enum Place
    {
        UnderTheHeader,
        HalfOverTheHeadersLowerEdge,
        UnderTheFuel,
        UnderTheObjectives,
        UnderAButton,
        ClearInTheMiddle,
    }

    [Theory]
    [InlineData(Place.UnderTheHeader, false)]
    [InlineData(Place.HalfOverTheHeadersLowerEdge, false)]
    [InlineData(Place.UnderTheFuel, false)]
    [InlineData(Place.UnderTheObjectives, false)]
    [InlineData(Place.UnderAButton, false)]
    [InlineData(Place.ClearInTheMiddle, true)]
    public void ALocationsLevelIsHiddenWhileAnyOfItLiesUnderTheHudsPanels(Place place, bool shown)
    {
        BaseHud hud = HudSpawns.Spawn(rig, desktop: false).GetHud()!;
        LocationLevelCanvas label = Label();

        label.Transform.Position = new Vector3(At(hud, place), 0f);
        rig.Engine.Step();

        Assert.Equal(shown, label.canvas!.Enabled);
    }

    // Recomputed as the camera moves: a label hidden under the header comes back once it has moved clear, and hides again.
    [Fact]
    public void ALabelComesBackOnceTheCameraHasMovedItClearAndHidesAgainUnderThePanel()
    {
        BaseHud hud = HudSpawns.Spawn(rig, desktop: false).GetHud()!;
        LocationLevelCanvas label = Label();
        var seen = new List<bool>();

        foreach (Place place in (Place[])[Place.UnderTheHeader, Place.ClearInTheMiddle, Place.UnderTheObjectives])
        {
            label.Transform.Position = new Vector3(At(hud, place), 0f);
            rig.Engine.Step();
            seen.Add(label.canvas!.Enabled);
        }

        Assert.Equal([false, true, false], seen);
    }

    // What the HUD shows is walked for again as soon as its tree changes, within a frame too: a label that looks after
    // a button was turned off no longer gives way to it, and gives way again once it is back, with no frame between.
    [Fact]
    public void AButtonTurnedOffAndOnAgainIsGivenWayToFromTheNextLookWithoutAFrameBetween()
    {
        BaseHud hud = HudSpawns.Spawn(rig, desktop: false).GetHud()!;
        rig.Engine.Step();
        var controls = new List<Selectable>();
        hud.SceneObject.GetComponentsInChildren(controls);
        Selectable button = controls.First(control => Screen(control.Transform) is { Width: > 0f } face && !hud.Covers(face)
            && controls.All(other => ReferenceEquals(other, control) || !Screen(other.Transform).Overlaps(Probe(face))));
        Rect probe = Probe(Screen(button.Transform));
        int shown = Shown(hud);

        var seen = new List<bool> { hud.TouchesControl(probe) };
        button.SceneObject.SetActive(false);
        seen.Add(hud.TouchesControl(probe));
        int shownWithout = Shown(hud);
        button.SceneObject.SetActive(true);
        seen.Add(hud.TouchesControl(probe));

        Assert.Equal([true, false, true], seen);
        Assert.Equal(shown - 1, shownWithout);
        Assert.Equal(shown, Shown(hud));
    }

    // Where the panels stand is taken again as soon as one moves, within a frame too: the header moved down the screen
    // covers the point it now stands on and no longer the one it left.
    [Fact]
    public void APanelMovedIsHeldWhereItNowStandsWithoutAFrameBetween()
    {
        BaseHud hud = HudSpawns.Spawn(rig, desktop: false).GetHud()!;
        rig.Engine.Step();
        var header = (RectTransform)hud.HeaderBarInstance!.Transform;
        Rect left = Probe(Screen(header));

        var seen = new List<bool> { hud.Covers(left) };
        header.AnchoredPosition -= new Vector2(0f, 300f);
        Rect reached = Probe(Screen(header));
        seen.Add(hud.Covers(left));
        seen.Add(hud.Covers(reached));

        Assert.Equal([true, false, true], seen);
    }

    private static Rect Probe(Rect face) => new(face.Center.X - 1f, face.Center.Y - 1f, 2f, 2f);

    private static int Shown(BaseHud hud)
    {
        var rects = new List<Rect>();
        hud.CollectControls(rects);
        return rects.Count;
    }

    // A location's label drawn at one canvas unit to the screen point, seen through a camera whose world is the screen.
    private LocationLevelCanvas Label()
    {
        LocationLevelCanvas label = WorldObjectCanvasBlueprints.LocationLevel(new SceneObject("Location"), UiTheme.Default);
        label.Transform.LocalScale = Vector3.One;
        label.canvas!.WorldCamera = new IdentityCamera();
        return label;
    }

    private static Vector2 At(BaseHud hud, Place place)
    {
        Rect header = Screen(hud.HeaderBarInstance!.Transform);
        return place switch
        {
            Place.UnderTheHeader => header.Center,
            Place.HalfOverTheHeadersLowerEdge => new Vector2(header.Center.X - 200f, header.Y),
            Place.UnderTheFuel => Screen(hud.HeaderBarInstance.fuelContainer!.Transform).Center,
            Place.UnderTheObjectives => Screen(hud.QuestContainer!.expandedUI!).Center,
            Place.UnderAButton => AButtonClearOfThePanels(hud).Center,
            _ => new Vector2(header.Center.X, header.Y / 2f),
        };
    }

    // A button of the HUD's own, along an edge, away from the header and the objectives.
    private static Rect AButtonClearOfThePanels(BaseHud hud)
    {
        var controls = new List<Rect>();
        hud.CollectControls(controls);
        return controls.First(control => control.Width > 0f && !hud.Covers(new Rect(control.X - 40f, control.Y - 40f, control.Width + 80f, control.Height + 80f)));
    }

    private static Rect Screen(Transform panel) => RectTransformUtility.ScreenRect((RectTransform)panel, null);

    private sealed class IdentityCamera : ICanvasCamera
    {
        public int PixelWidth => 1280;

        public int PixelHeight => 720;

        public Vector3 WorldToScreenPoint(Vector3 worldPoint) => worldPoint;

        public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => screenPoint;

        public Ray ScreenPointToRay(Vector2 screenPoint) => new(new Vector3(screenPoint, -100f), Vector3.UnitZ);
    }
}
