using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>What the training screens' widgets share: a root that stacks its children, a clickable plate, and the spawned objects a widget destroys together.</summary>
internal static class TrainingParts
{
    /// <summary>Stacks the root's children top to bottom at its full width; a fitted root is as tall as they are.</summary>
    public static RectTransform Column(SceneObject root, float spacing, bool fitted)
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        if (fitted)
        {
            root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        }

        return rect;
    }

    /// <summary>A root of a fixed size in a layout, a plate of the colour over it that a button presses.</summary>
    public static Button ClickablePlate(SceneObject root, Vector2 size, Color colour)
    {
        root.EnsureRectTransform().WithSize(size);
        LayoutElement element = root.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = size.X;
        element.MinHeight = element.PreferredHeight = size.Y;
        Image plate = root.AddComponent<Image>();
        plate.Color = colour;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = plate;
        return button;
    }

    /// <summary>Destroys every spawned object still alive and forgets them all.</summary>
    public static void DestroyAll(List<SceneObject> spawned)
    {
        foreach (SceneObject made in spawned)
        {
            if (EngineObject.IsAlive(made))
            {
                EngineObject.Destroy(made);
            }
        }

        spawned.Clear();
    }
}
