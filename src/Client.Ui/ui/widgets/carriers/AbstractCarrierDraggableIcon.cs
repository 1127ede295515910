using System.Numerics;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Widgets.Carriers;

/// <summary>
/// A carrier's icon that the pointer can drag: while dragged it lets the pointer through to what lies under it, is
/// dimmed and rides under <see cref="movingParentTransform"/>; let go, it returns to its place. A selected icon stays
/// where it is, and letting it go still restores its place and look.
/// </summary>
public abstract class AbstractCarrierDraggableIcon : CarrierSelectableElement, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float DraggedAlpha = 0.6f;

    public CanvasGroup? canvasGroup;
    public Transform? movingParentTransform;

    /// <summary>The local position (x, y) the icon had when the drag began, and is put back at.</summary>
    public Vector2 originalPosition { get; private set; }

    public Transform? originalParentTransform { get; private set; }

    /// <summary>The carrier shown; the same as <see cref="CarrierIconElement.Model"/>.</summary>
    public ICarrierElementModel? model => Model;

    public bool isPressable { get; protected set; }

    public bool isDragging { get; private set; }

    /// <summary>The icon left its place for the moving parent, so it follows the pointer.</summary>
    public bool isLifted { get; private set; }

    /// <summary>
    /// Binds the icon to its carrier and to the parent it rides under while dragged; this base keeps the model without
    /// drawing it, for icons whose owner shows the carrier elsewhere.
    /// </summary>
    public virtual void Init(IPanelContext? context, Transform? newParent, ICarrierElementModel? model)
    {
        SetContext(context);
        movingParentTransform = newParent;
        Model = model;
        isPressable = model != null;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!isPressable)
        {
            return;
        }

        isDragging = true;
        originalParentTransform = Transform.Parent;
        Vector3 local = Transform.LocalPosition;
        originalPosition = new Vector2(local.X, local.Y);
        if (selected)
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

        isLifted = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isLifted)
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
        isLifted = false;
        if (canvasGroup != null)
        {
            canvasGroup.BlocksRaycasts = true;
            canvasGroup.Alpha = 1f;
        }

        if (originalParentTransform != null)
        {
            Transform.SetParent(originalParentTransform, true);
        }

        Transform.LocalPosition = new Vector3(originalPosition, 0f);
    }
}
