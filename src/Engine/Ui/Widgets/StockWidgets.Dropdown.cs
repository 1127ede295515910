using System.Numerics;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui.Widgets;

public static partial class StockWidgets
{
    /// <summary>The stock row of a dropdown's list: a toggle with a checkmark and a label, 36 tall.</summary>
    public static Blueprint DropdownItemBlueprint { get; } = new DropdownRowBlueprint();

    /// <summary>A dropdown, 240×40: a white box with the caption and an arrow, opening a list of stock rows.</summary>
    public static Dropdown Dropdown(Transform parent, IEnumerable<string> options, string name = "Dropdown")
    {
        var rect = Node(name, parent, 240f, 40f);
        var box = rect.SceneObject.AddComponent<Image>();
        box.Color = Face;
        var caption = Label(rect, "Label", string.Empty, TextAnchor.MiddleLeft, 24f, Ink);
        caption.RectTransform.OffsetMin = new Vector2(10f, 0f);
        caption.RectTransform.OffsetMax = new Vector2(-34f, 0f);
        var arrow = Label(rect, "Arrow", "v", TextAnchor.MiddleCenter, 22f, Hint);
        arrow.RectTransform.AnchorMin = new Vector2(1f, 0f);
        arrow.RectTransform.OffsetMin = new Vector2(-30f, 0f);
        var dropdown = rect.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = box;
        dropdown.CaptionText = caption;
        dropdown.ItemTemplate = DropdownItemBlueprint;
        dropdown.AddOptions(options);
        return dropdown;
    }

    private sealed class DropdownRowBlueprint() : Blueprint("Item")
    {
        public override Vector2 Size => new(0f, 36f);

        protected override void Build(SceneObject root)
        {
            var rect = root.EnsureRectTransform();
            rect.SizeDelta = new Vector2(240f, 36f);
            var item = root.AddComponent<DropdownItem>();
            var background = Stretch("Item Background", rect, Vector4.Zero);
            var backgroundImage = background.SceneObject.AddComponent<Image>();
            backgroundImage.Color = Face;
            var check = Node("Item Checkmark", rect, 14f, 14f);
            check.AnchorMin = check.AnchorMax = new Vector2(0f, 0.5f);
            check.AnchoredPosition = new Vector2(14f, 0f);
            var checkImage = check.SceneObject.AddComponent<Image>();
            checkImage.Color = Accent;
            var label = Label(rect, "Item Label", string.Empty, TextAnchor.MiddleLeft, 22f, Ink);
            label.RectTransform.OffsetMin = new Vector2(30f, 0f);
            var toggle = root.AddComponent<Toggle>();
            toggle.TargetGraphic = backgroundImage;
            toggle.Graphic = checkImage;
            toggle.ToggleTransition = ToggleTransition.None;
            item.Toggle = toggle;
            item.Text = label;
        }
    }
}
