using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A set of rewards laid out as tiles under <see cref="rewardsTransform"/>, inside another panel.</summary>
public abstract class AbstractRewardsContainer : ZorvikContentSubPanel
{
    public const string MissingTileWarning = "Reward component asset reference is null or invalid for rewards container!";

    public RectTransform? rewardsTransform;

    /// <summary>Destroys the tiles, the last first, and starts an empty list.</summary>
    public abstract void ClearRewardComponents();

    /// <summary>Builds one tile per reward entry.</summary>
    public abstract void PopulateRewards();

    /// <summary>Destroys the tiles still alive, the last first.</summary>
    protected static void DestroyTiles<T>(List<T> tiles)
        where T : Component
    {
        for (int i = tiles.Count - 1; i >= 0; i--)
        {
            if (tiles[i] is { IsDestroyed: false } tile)
            {
                Destroy(tile.SceneObject);
            }
        }
    }

    /// <summary>Lays <paramref name="root"/> out as a row centred on its tiles; its layout element takes the tiles' height.</summary>
    protected static (RectTransform Rect, LayoutElement Size) BuildRow(SceneObject root, float spacing)
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return (rect, size);
    }
}
