using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A mission's possible rewards in one row, as tall as its tiles.</summary>
public sealed class PotentialRewardsRowContainer : AbstractPotentialRewardsContainer
{
    public const float TileSpacing = 12f;

    /// <summary>The row laid out from the centre, its height set by the tiles' template.</summary>
    public static readonly Blueprint<PotentialRewardsRowContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Potential Rewards Row Container", root =>
    {
        (RectTransform rect, LayoutElement size) = BuildRow(root, TileSpacing);
        PotentialRewardsRowContainer container = root.AddComponent<PotentialRewardsRowContainer>();
        container.containerLayoutElement = size;
        container.rewardsTransform = rect;
        container.rewardComponentBlueprintReference = PotentialRewardComponent.Blueprint;
        return container;
    });

    public LayoutElement? containerLayoutElement;

    protected override void SizeToTemplate(Blueprint<PotentialRewardComponent> template)
    {
        if (containerLayoutElement != null)
        {
            containerLayoutElement.PreferredHeight = containerLayoutElement.MinHeight = template.Size.Y;
        }
    }
}
