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
