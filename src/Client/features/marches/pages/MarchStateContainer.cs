using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The frame of one showing of a march page: its blocks side by side in the content row, a bar beneath.</summary>
public sealed class MarchStateContainer : Component
{
    public static readonly Blueprint<MarchStateContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March State Container", Build);

    public const float HudLeftClearance = 60f;
    public const float HudRightClearance = 280f;
    public const float HudTopClearance = 100f;
    public const float HudFootClearance = 160f;

    public RectTransform? contentTransform;
    public HorizontalLayoutGroup? horizontalLayoutGroup;

    private static MarchStateContainer Build(SceneObject root)
    {
        // The world view's HUD keeps its right-hand buttons and its chat over the window: the frame stays clear of both.
        RectTransform rect = root.EnsureRectTransform().Stretch(HudLeftClearance, HudFootClearance, HudRightClearance, HudTopClearance);
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        RectTransform content = UiObjects.Create("Content", rect);
        HorizontalLayoutGroup row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;

        MarchStateContainer frame = root.AddComponent<MarchStateContainer>();
        frame.contentTransform = content;
        frame.horizontalLayoutGroup = row;
        return frame;
    }
}
