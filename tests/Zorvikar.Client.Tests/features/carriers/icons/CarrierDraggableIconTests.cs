/*
 * Tests dragging a carrier icon out of its list cell and back, and how the cell makes and reuses
 * that icon. The constructor lays out a cell with its container and a separate parent for dragged
 * icons, then each test fills the cell through Fill. Drags go through the engine's mouse:
 * PressAndMove leaves the button down so that the state in mid-drag can be checked, and Release
 * ends the drag.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Carriers.Icons;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Carriers.Icons;

/// <summary>A list cell's draggable carrier icon, dragged by the engine's pointer: lifted and dimmed while dragged, home again when let go.</summary>
public sealed class CarrierDraggableIconTests : IDisposable
{
    /// <summary>
    /// The id 7001 is what Ranked looks up. Level 4 and rank 1 are what the icon has to draw: the
    /// text "4", and one lit star out of two.
    /// </summary>
    private readonly CarrierWindowRig rig = new(CarrierWindowRig.Owned("sevra", 7001, 4, 1));
    private readonly RectTransform cell;
    private readonly RectTransform moving;
    private readonly CarrierDraggableListIconContainer container;

    public CarrierDraggableIconTests()
    {
        Transform canvas = rig.Scene.GetCanvas()!.Transform;
        // The cell has the icon's own size and sits 200 to the left of the middle, while the
        // moving parent stretches over the canvas. They are siblings, so a change of parent can be
        // told from the icon merely moving.
        cell = UiObjects.Create("Cell", canvas, r => r.Centre(new Vector2(0.5f, 0.5f), CarrierDraggableIcon.Size, new Vector2(-200f, 0f)));
        moving = UiObjects.Create("Moving", canvas, r => r.Stretch());
        container = cell.SceneObject.AddComponent<CarrierDraggableListIconContainer>();
        rig.Engine.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up anew at each use, and never null here because the constructor's player owns that
    /// id.
    /// </summary>
    private Carrier Ranked => rig.Player.GetCarrier(7001)!;

    [Fact]
    public void ADraggedIconRidesUnderTheMovingParentDimmedAndLetGoIsBackInItsCellAtItsPlaceAndAlpha()
    {
        CarrierDraggableIcon icon = Fill(selected: false);
        // Taken before the press, as the drag changes both the position and the parent.
        Vector3 home = icon.Transform.LocalPosition;
        Vector2 from = rig.Engine.WindowPointOf(icon);

        PressAndMove(from, from + new Vector2(150f, 80f));

        Assert.Same(moving.Transform, icon.Transform.Parent);
        // Besides dimming, the dragged icon stops blocking raycasts, so that the pointer can reach
        // what lies under it.
        Assert.Equal((AbstractDragged.Alpha, false), (icon.canvasGroup!.Alpha, icon.canvasGroup.BlocksRaycasts));
        Assert.NotEqual(from, rig.Engine.WindowPointOf(icon));

        Release();
        Assert.Same(cell.Transform, icon.Transform.Parent);
        // Dropping sets the depth to 0 and keeps the cell's x and y, so the expected position is
        // built from home and not compared with it whole.
        Assert.Equal(new Vector3(home.X, home.Y, 0f), icon.Transform.LocalPosition);
        Assert.Equal((1f, true), (icon.canvasGroup.Alpha, icon.canvasGroup.BlocksRaycasts));
    }

    [Fact]
    public void ASelectedIconIsLeftInPlaceWhileDraggedAndLetGoStillHasItsPlaceAndFullAlpha()
    {
        CarrierDraggableIcon icon = Fill(selected: true);
        // Starts from an alpha that is neither full nor the dragged one, so that the 1 asserted
        // after release must have been set by the drop.
        icon.canvasGroup!.Alpha = 0.3f;
        Vector3 home = icon.Transform.LocalPosition;
        Vector2 from = rig.Engine.WindowPointOf(icon);

        PressAndMove(from, from + new Vector2(150f, 80f));

        Assert.Same(cell.Transform, icon.Transform.Parent);
        Assert.Equal(home, icon.Transform.LocalPosition);
        // The drag is under way although nothing has moved: selection holds back the lifting, not
        // the drag state.
        Assert.True(icon.isDragging);

        Release();
        Assert.Same(cell.Transform, icon.Transform.Parent);
        Assert.Equal(new Vector3(home.X, home.Y, 0f), icon.Transform.LocalPosition);
        Assert.Equal((1f, true), (icon.canvasGroup.Alpha, icon.canvasGroup.BlocksRaycasts));
        Assert.False(icon.isDragging);
    }

    [Fact]
    public void TheCellMakesItsIconOnceDrawsTheCarrierWithItsStarsAndForwardsTheSelection()
    {
        CarrierDraggableIcon first = Fill(selected: true);
        Assert.True(first.selectedOverlay!.ActiveSelf && first.selectedIcon!.ActiveSelf);

        // Fills the same cell again with another index and without selection. The icon has to be
        // the same object with its data replaced, as a second one would lie on top of the first.
        container.Init(null, moving.Transform, Ranked, 3, false);

        Assert.Same(first, container.carrierListIconInstance);
        Assert.Single(Icons());
        Assert.Equal((3, false, false), (container.listIndex, first.selected, first.selectedOverlay.ActiveSelf));
        Assert.Equal("4", first.levelText!.Text);
        // Sevra has two ranks above the base one, hence two stars; at rank 1 the first is visible
        // and the second has an alpha of 0.
        Assert.Equal([true, false], first.iconComponents.Select(star => star.image!.Color.A > 0f));
        Assert.Same(moving.Transform, first.movingParentTransform);

        container.SetSelected(true);
        Assert.True(first.selected && first.selectedIcon!.ActiveSelf);
    }

    [Fact]
    public void ACellWithoutItsIconsBlueprintWarnsAndMakesNothingAndItsSelectionWaits()
    {
        // Cleared before the first Init, because that is when the container makes its icon.
        // Selecting afterwards must cope with there being no icon.
        container.carrierListIconBlueprintReference = null;
        using var log = LogCapture.Start();

        container.Init(null, moving.Transform, Ranked, 0, true);
        container.SetSelected(true);

        Assert.Null(container.carrierListIconInstance);
        Assert.Empty(Icons());
        Assert.Contains(CarrierDraggableListIconContainer.MissingIconWarning, log.Warnings);
    }

    /// <summary>
    /// Searches the cell itself instead of trusting the container's field, so a duplicate icon that
    /// the field does not point to would be counted too.
    /// </summary>
    private List<CarrierDraggableIcon> Icons()
    {
        var icons = new List<CarrierDraggableIcon>();
        cell.SceneObject.GetComponentsInChildren(icons, true);
        return icons;
    }

    /// <summary>
    /// The step after Init lets the engine settle the new icon before a test reads its position.
    /// The blueprint must be present, as the result is taken to be non-null.
    /// </summary>
    private CarrierDraggableIcon Fill(bool selected)
    {
        container.Init(null, moving.Transform, Ranked, 0, selected);
        rig.Engine.Step();
        return container.carrierListIconInstance!;
    }

    /// <summary>
    /// Moves in four equal parts with a step after each, so the drag is seen as movement over
    /// several frames. For an offset of (150, 80) the first stop is (37.5, 20) and the last is the
    /// target. Dividing by 4f matters: whole-number division would stay at the start until the last
    /// part. The button is still down on return.
    /// </summary>
    private void PressAndMove(Vector2 from, Vector2 to)
    {
        rig.Engine.MoveMouse(from.X, from.Y);
        rig.Engine.PressMouse();
        rig.Engine.Step();
        for (var i = 1; i <= 4; i++)
        {
            Vector2 point = Vector2.Lerp(from, to, i / 4f);
            rig.Engine.MoveMouse(point.X, point.Y);
            rig.Engine.Step();
        }
    }

    private void Release()
    {
        rig.Engine.ReleaseMouse();
        rig.Engine.Step();
    }

    /// <summary>
    /// Gives the production constant a short name, so the expected alpha follows the widget's value
    /// instead of repeating it.
    /// </summary>
    private static class AbstractDragged
    {
        public const float Alpha = Zorvikar.Client.Ui.Widgets.Carriers.AbstractCarrierDraggableIcon.DraggedAlpha;
    }
}
