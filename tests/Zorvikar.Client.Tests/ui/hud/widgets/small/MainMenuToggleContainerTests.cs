using System.Numerics;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Small;

// The heads-up display and the window stack are process-wide.
public sealed class MainMenuToggleContainerTests : IDisposable
{
    private readonly GameWindowRig rig = new();
    private readonly MainMenuToggleContainer strip;

    public MainMenuToggleContainerTests()
    {
        // Registered before any shortcut is tapped, because the factory builds a window's content
        // from the blueprint held under this name.
        rig.Factory.SetContentBlueprint("CarrierListPanel", StandIn<CarrierListPanel>("CarrierListPanel"));
        rig.Factory.SetContentBlueprint("ExpeditionChapterSelectPanel", StandIn<ExpeditionChapterSelectPanel>("ExpeditionChapterSelectPanel"));
        strip = MainMenuToggleContainer.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        strip.SceneObject.EnsureRectTransform().AnchoredPosition = new Vector2(0f, 200f);
        strip.SceneObject.SetActive(true);
        rig.Engine.Step();
    }

    public void Dispose() => rig.Dispose();

    // The shortcuts were "Sq", "Ca" and "It": each now reads the word the game's other ways to the same place use, whole.
    [Fact]
    public void EachShortcutReadsItsWordWhole()
    {
        Button[] shortcuts = [strip.squadButton!, strip.campaignButton!, strip.itemsButton!];

        Label[] labels = [.. shortcuts.Select(button => button.SceneObject.GetComponentInChildren<Label>()!)];

        Assert.Equal(["Squad", "Campaigns", "Items"], labels.Select(label => label.Text));
        // The lower bound catches a label that measures as nearly nothing; the upper one catches a
        // word too wide for its box.
        Assert.All(labels, label => Assert.True(label.PreferredWidth > 20f && label.PreferredWidth <= label.RectTransform.Rect.Width,
            $"\"{label.Text}\" is {label.PreferredWidth} wide in a label of {label.RectTransform.Rect.Width}"));
    }

    [Fact]
    public void TheArrowSlidesTheStripOutAndBack()
    {
        // Open, the strip begins right after the arrow's button, so its resting X equals the
        // arrow's width.
        float open = MainMenuToggleContainer.ArrowWidth;

        rig.Engine.Click(strip.expandedUIToggle!);
        rig.Engine.StepFor(0.7);
        Assert.False(strip.expanded);
        // Folded, the strip has moved right by its own full width and its group has faded to
        // nothing.
        Assert.Equal(open + MainMenuToggleContainer.StripSize.X, strip.expandedUI!.AnchoredPosition.X, 1);
        Assert.Equal(0f, strip.expandedUI.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 2);

        rig.Engine.Click(strip.expandedUIToggle!);
        rig.Engine.StepFor(0.7);

        Assert.True(strip.expanded);
        Assert.Equal((open, open), (strip.expandedUI.AnchoredPosition.X, strip.background!.AnchoredPosition.X));
        // The background returns to the alpha it had at the start, which need not be 1.
        Assert.Equal(strip.initialAlpha, strip.backgroundFade!.Color.A, 2);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void TheArrowIsDrawnOnItsButtonPointingTheWayTheNextTapMovesTheStrip(bool open, float pointing)
    {
        // Measured before any tap, as the reference that shows the button itself stays put while
        // the strip moves.
        Rect openFace = ExpandArrowGeometry.WindowRectOf(rig.Engine, strip.expandedUIToggle!.RectTransform);
        RecordingDrawContext drawn = rig.Engine.Record();

        // The strip starts open, so one tap gives the folded case. Open, the next tap sends it
        // right and the arrow points right (1); folded, it points left (-1).
        if (!open)
        {
            rig.Engine.Click(strip.expandedUIToggle!);
        }

        rig.Engine.StepFor(0.7);

        // The button stays at the container's left edge while the strip slides away from it.
        Rect face = ExpandArrowGeometry.WindowRectOf(rig.Engine, strip.expandedUIToggle!.RectTransform);
        Rect whole = ExpandArrowGeometry.WindowRectOf(rig.Engine, strip.SceneObject.EnsureRectTransform());
        Assert.Equal(openFace, face);
        Assert.Equal(whole.X, face.X, 0.5f);

        // Open, the strip and its background show beside the button; folded, they are faded out (the background's
        // images still go out, clear) and only the button and its arrow show.
        Rect stripArea = ExpandArrowGeometry.WindowRectOf(rig.Engine, strip.expandedUI!);
        // Open, drawing may cover the smallest rect that holds both button and strip; folded, only
        // the button's face.
        Rect shown = open ? Rect.FromMinMax(Vector2.Min(face.Min, stripArea.Min), Vector2.Max(face.Max, stripArea.Max)) : face;
        // Fully clear calls are dropped, since a faded image is still submitted and would
        // otherwise count as drawn outside the button.
        var visible = drawn.Calls.Where(call => call.Color.A > 0f).ToList();
        // Without this, the check below would pass on an empty list.
        Assert.NotEmpty(visible);
        Assert.All(visible, call => Assert.True(
            ExpandArrowGeometry.Inside(call.Area, shown), $"{call.Kind} \"{call.Text}\" drawn at {call.Area}, outside {shown}"));

        ExpandArrowGeometry.AssertPointsFromItsButton(rig.Engine, strip.expandedUIToggleScript!, face, pointing);
    }

    [Fact]
    public void TheShortcutsOpenTheSquadAndTheCampaignOnItsFirstTab()
    {
        rig.Engine.Click(strip.squadButton!);
        rig.Engine.Step();
        ZorvikWindow squad = rig.Factory.GetCarrierListWindow()!;
        Assert.True(squad.SceneObject.ActiveInHierarchy);
        // Exactly one Init: opening through the shortcut must ready the panel, and must not do so
        // twice.
        Assert.Equal(1, ((CarrierListPanel)squad.GetContentPanel()!).initCount);

        // The squad window is closed and given a second to go before the next tap, so the campaign
        // shortcut is tried from the HUD again.
        ActivityManager.Close(false);
        rig.Engine.StepFor(1.0);
        rig.Engine.Click(strip.campaignButton!);
        rig.Engine.Step();

        ZorvikWindow chapters = rig.Factory.GetExpeditionChapterSelectWindow()!;
        Assert.True(chapters.SceneObject.ActiveInHierarchy);
        Assert.Equal((int)ExpeditionTabType.Pellan, ((ExpeditionChapterSelectPanel)chapters.GetContentPanel()!).shownTab);
    }

    [Fact]
    public void TheMainMenuHoldsTheStripOpenAndTheArrowOffUntilItCloses()
    {
        // Folded first, so that the opening menu has to unfold the strip; an open strip would pass
        // without anything happening.
        strip.HideExpandedUI();
        rig.Engine.StepFor(0.7);

        strip.OnMainMenuOpening();
        rig.Engine.StepFor(0.7);
        Assert.True(strip.expanded);
        Assert.Equal(MainMenuToggleContainer.ArrowWidth, strip.expandedUI!.AnchoredPosition.X, 1);
        // While the menu is open the arrow is both disabled and invisible, so the player can't
        // fold the strip away beneath it.
        Assert.False(strip.expandedUIToggleScript!.button!.Interactable);
        Assert.Equal(0f, strip.expandedUIToggleScript.buttonImage!.Color.A, 2);

        strip.OnMainMenuClosing();
        rig.Engine.StepFor(0.7);

        Assert.True(strip.expandedUIToggleScript.button.Interactable);
        Assert.Equal(1f, strip.expandedUIToggleScript.buttonImage.Color.A, 2);
    }

    /// <summary>
    /// Gives the window factory a panel with only its component and a root filling its parent,
    /// without the layout of the real content.
    /// </summary>
    private static Blueprint StandIn<T>(string name)
        where T : Component, new() => Blueprint.Create(name, root =>
    {
        root.EnsureRectTransform().Stretch();
        root.AddComponent<T>();
    });
}
