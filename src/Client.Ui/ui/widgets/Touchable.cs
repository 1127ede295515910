using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A graphic that draws nothing and catches the touches that land on its rectangle.</summary>
public class Touchable : Graphic
{
    /// <summary>An invisible button under <paramref name="parent"/>, placed by <paramref name="place"/>: a tap area.</summary>
    public static Button CreateButton(string name, Transform parent, Action<RectTransform> place)
    {
        Touchable area = UiObjects.Create<Touchable>(name, parent, t => place(t.RectTransform));
        Button button = area.SceneObject.AddComponent<Button>();
        button.TargetGraphic = area;
        return button;
    }

    // Nothing to draw: the graphic exists only for the ray cast, which tests the rectangle, not the mesh.
    protected override void OnPopulateMesh(UiMesh target)
    {
    }
}
