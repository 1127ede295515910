/*
 * Compares the rectangle's size with the last one seen in each LateUpdate and raises an event when
 * they differ; moving without resizing raises nothing.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Marches;

/// <summary>Tells when the layout gave its node's rectangle another size.</summary>
public sealed class RectTransformEvents : Component
{
    private Vector2 size;

    public event Action? RectTransformChanged;

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform rect || rect.Rect.Size == size)
        {
            return;
        }

        // Stored before the event, so the same size is not reported twice.
        size = rect.Rect.Size;
        RectTransformChanged?.Invoke();
    }
}
