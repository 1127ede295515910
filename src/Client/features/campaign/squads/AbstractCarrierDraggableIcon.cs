/*
 * Moves a carrier's icon with the pointer and puts it back where it was on release. Init decides
 * whether it can be dragged at all: a null model leaves it unpressable, and OnBeginDrag then does
 * nothing. A drag runs through OnBeginDrag, OnDrag and OnEndDrag in that order, and only the first
 * raises isDragging, so the other two ignore the events of a refused drag. Parent and position are
 * recorded at the start and restored at the end, so what a drop means is left to the subclass.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Features.Campaign.Squads;

/// <summary>
/// A carrier's icon that the pointer can drag: while dragged it lets the pointer through to what lies under it, is
/// dimmed and rides under <see cref="movingParentTransform"/>; let go, it returns to its place.
/// </summary>
public abstract class AbstractCarrierDraggableIcon : ZorvikContentSubComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float DraggedAlpha = 0.6f;

    public CanvasGroup? canvasGroup;
    public Transform? movingParentTransform;

    private Transform? homeParent;
    private Vector3 homePosition;

    public ICarrierElementModel? model { get; protected set; }

    public bool isPressable { get; protected set; }

    public bool isDragging { get; private set; }

    public bool isSelected { get; set; }

    public virtual void Init(IPanelContext? context, Transform? newParent, ICarrierElementModel? model)
    {
        SetContext(context);
        movingParentTransform = newParent;
        this.model = model;
        isPressable = model != null;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!isPressable)
        {
            return;
        }

        isDragging = true;
        // Home is read before the reparenting below, which would otherwise make the moving parent
        // the place to return to. A selected icon records it too, since OnDrag still moves it.
        homeParent = Transform.Parent;
        homePosition = Transform.Position;
        if (isSelected)
        {
            return;
        }

        if (canvasGroup != null)
        {
            canvasGroup.BlocksRaycasts = false;
            canvasGroup.Alpha = DraggedAlpha;
        }

        if (movingParentTransform != null)
        {
            Transform.SetParent(movingParentTransform, true);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isDragging)
        {
            Transform.Position += new Vector3(eventData.Delta, 0f);
        }
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!isDragging)
        {
            return;
        }

        isDragging = false;
        if (canvasGroup != null)
        {
            canvasGroup.BlocksRaycasts = true;
            canvasGroup.Alpha = 1f;
        }

        if (homeParent != null)
        {
            Transform.SetParent(homeParent, true);
        }

        Transform.Position = homePosition;
    }
}
