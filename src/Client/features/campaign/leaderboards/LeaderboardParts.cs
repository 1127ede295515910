using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>The layout pieces the leaderboards' rows, blocks and buttons share.</summary>
internal static class LeaderboardParts
{
    /// <summary>A line of the given height on the root, its children side by side from the left at their preferred widths.</summary>
    public static RectTransform Line(SceneObject root, float height, float spacing, int paddingX, int paddingY)
    {
        RectTransform rect = root.EnsureRectTransform();
        if (height > 0f)
        {
            LayoutElement size = root.AddComponent<LayoutElement>();
            size.MinHeight = size.PreferredHeight = height;
        }

        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.Padding = new RectOffset(paddingX, paddingX, paddingY, paddingY);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>A fixed width (and height, unless negative) in its row.</summary>
    public static void Fixed(SceneObject node, float width, float height)
    {
        LayoutElement size = node.GetComponent<LayoutElement>() ?? node.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        if (height >= 0f)
        {
            size.MinHeight = size.PreferredHeight = height;
        }
    }

    /// <summary>A square slot that shows a ranked player's avatar or an alliance's emblem, both hidden until one is set.</summary>
    public static (PlayerAvatarComponent Avatar, AllianceEmblemElement Emblem) Picture(RectTransform parent, float size)
    {
        RectTransform picture = UiObjects.Create("Picture", parent);
        Fixed(picture.SceneObject, size, size);
        PlayerAvatarComponent avatar = PlayerAvatarComponent.Create(size).Instantiate(picture.SceneObject);
        avatar.SceneObject.EnsureRectTransform().Stretch();
        avatar.SceneObject.SetActive(false);
        AllianceEmblemElement emblem = AllianceEmblemElement.Create(size).Instantiate(picture.SceneObject);
        emblem.SceneObject.EnsureRectTransform().Stretch();
        emblem.SceneObject.SetActive(false);
        return (avatar, emblem);
    }
}
