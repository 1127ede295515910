using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Widgets.Small;

/// <summary>
/// Lays equal icons out in rows, starting a new row when the next icon would not fit. The running width is kept
/// across <see cref="Init"/>, so a container is initialised once and then filled.
/// </summary>
public class IconWrapContainer : Component
{
    public Blueprint? elementBlueprint { get; set; }

    public Blueprint? rowBlueprint { get; set; }

    /// <summary>The layout group whose padding and spacing the rows use.</summary>
    public HorizontalLayoutGroup? layoutGroup { get; set; }

    public Transform? listTransform { get; set; }

    public SceneObject? currentUnitRow { get; private set; }

    public float containerWidth { get; private set; }

    public float currentWidth { get; private set; }

    public void Init()
    {
        float width = (Transform as RectTransform)?.Rect.Width ?? 0f;
        containerWidth = width - (layoutGroup?.Padding.Left ?? 0) - (layoutGroup?.Padding.Right ?? 0);
        NewRow();
    }

    /// <summary>The new icon's node, in the current row or, when it would not fit, at the start of a new one.</summary>
    public SceneObject? AddElement()
    {
        if (elementBlueprint == null)
        {
            return null;
        }

        float step = ElementWidth() + (layoutGroup?.Spacing ?? 0f);
        currentWidth += step;
        if (NewRowCheck(currentWidth))
        {
            currentWidth = step;
        }

        if (currentUnitRow == null)
        {
            return null;
        }

        SceneObject element = EngineUtils.InstantiateFromBlueprint(elementBlueprint, currentUnitRow.Transform);
        element.SetActive(true);
        return element;
    }

    /// <summary>True, with a new row started, when the width passes the container's; equal still fits.</summary>
    public bool NewRowCheck(float width)
    {
        if (width <= containerWidth)
        {
            return false;
        }

        NewRow();
        return true;
    }

    private float ElementWidth() => elementBlueprint?.Size.X ?? 0f;

    private void NewRow()
    {
        if (rowBlueprint == null || listTransform == null)
        {
            return;
        }

        currentUnitRow = EngineUtils.Instantiate(rowBlueprint, listTransform, true);
        currentUnitRow.SetActive(true);
    }
}
