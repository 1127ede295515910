namespace Zorvikar.Engine.Ui;

/// <summary>Base of the UI toolkit's components: a component on a scene object with a rect transform.</summary>
public abstract class UiBehaviour : Component
{
    private RectTransform? rectTransform;

    /// <summary>The rect transform of the scene object (added when the object has a plain transform).</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (rectTransform is null || !ReferenceEquals(rectTransform, Transform))
            {
                rectTransform = SceneObject.EnsureRectTransform();
            }

            return rectTransform;
        }
    }

    /// <summary>True while the component is enabled on an object that is active in the hierarchy.</summary>
    public bool IsActive() => IsActiveAndEnabled;

    /// <summary>Runs when the canvas above the object changes (the object moved to another canvas, or a canvas was added or removed).</summary>
    protected internal virtual void OnCanvasHierarchyChanged()
    {
    }
}
