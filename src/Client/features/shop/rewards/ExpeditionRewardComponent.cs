/*
 * Builds the tile used by the end-of-battle reward row and holds the parts that row animates. The
 * blueprint's build step extends the base tile with two canvas groups and a divider line and keeps
 * references to them. InitReward zeroes both groups before filling the tile, so that it stays
 * invisible until ExpeditionRewardsRowContainer fades it in.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>A reward tile of the end-of-battle row: hidden until its row animates it in, its label part and divider after it.</summary>
public sealed class ExpeditionRewardComponent : PotentialRewardComponent
{
    public const float DividerHeight = 2f;

    public static new readonly Blueprint<ExpeditionRewardComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Reward Component", Build, size: Size);

    public CanvasGroup? canvasGroup;
    public CanvasGroup? extraCanvasGroup;
    public RectTransform? dividerTransform;
    public RectTransform? componentTransform;

    /// <summary>Shows <paramref name="data"/>, its groups hidden until the row's entrance; a first-time reward says so.</summary>
    public void InitReward(IPanelContext? panelContext, IRewardable data, bool isFirstTimeReward)
    {
        canvasGroup?.Alpha = 0f;
        extraCanvasGroup?.Alpha = 0f;
        Init(panelContext, data, isFirstTimeReward, false);
    }

    private static ExpeditionRewardComponent Build(SceneObject root)
    {
        ExpeditionRewardComponent tile = Build<ExpeditionRewardComponent>(root);
        tile.canvasGroup = root.AddComponent<CanvasGroup>();
        // The row slides and scales this parent of the item, not the tile root, whose canvas group
        // handles the fade.
        tile.componentTransform = tile.itemComponent!.Transform.Parent as RectTransform;
        tile.extraCanvasGroup = tile.rewardRequirementContainer!.AddComponent<CanvasGroup>();
        // Anchored to both top corners with no extra width, the line spans the container's top
        // edge. Its centred pivot makes it grow from the middle outwards when the row scales X
        // from 0 to 1.
        Image divider = UiObjects.Create<Image>("Divider", tile.rewardRequirementContainer.Transform,
            line => line.RectTransform.WithAnchors(new System.Numerics.Vector2(0f, 1f), System.Numerics.Vector2.One).WithPivot(new System.Numerics.Vector2(0.5f, 1f)).WithSize(0f, DividerHeight));
        divider.Color = ColorDefines.tertiary20Colour;
        divider.RaycastTarget = false;
        tile.dividerTransform = divider.RectTransform;
        return tile;
    }
}
