/*
 * Builds the scene objects of the category tree and hands them to ResearchTreeExpandedContainer.
 * Sibling order matters: the tier row and the scroll view are stacked by the layout group, then
 * the darkening layer and the description are added so that they draw over both, the description
 * on top. The overlay parts start inactive, and the component shows them when a topic is chosen.
 * The component is added last, once each part it refers to exists.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class ResearchTreeExpandedContainer
{
    public const float TierRowHeight = 96f;

    /// <summary>The tier buttons over the strip that scrolls sideways, with the overlay's darkening layer and description over both.</summary>
    public static readonly Blueprint<ResearchTreeExpandedContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Research Tree Expanded Container", Build);

    private static ResearchTreeExpandedContainer Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 16f;
        // The group sizes its children, so the tier row's LayoutElement minimum takes effect;
        // without forced height expansion, spare height is not shared out among them.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        RectTransform tiers = UiObjects.Create("Tier Buttons", rect);
        tiers.SceneObject.AddComponent<LayoutElement>().MinHeight = TierRowHeight;
        ResearchParts.Row(tiers.SceneObject, 16f, TextAnchor.MiddleLeft);

        ScrollRect scroll = ResearchParts.SidewaysScroll("Tree Scroll View", rect, TreeNodeParts.ColumnHeight);

        Image darken = UiObjects.Create<Image>("Darken Layer", rect, image => image.RectTransform.Stretch());
        darken.Color = theme.Palette.Backdrop;
        // Catches presses meant for the tree beneath while the overlay is up.
        darken.RaycastTarget = true;
        // Keeps the layer out of the vertical group, which would otherwise give it a slot below
        // the strip instead of letting it cover the whole area.
        darken.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Button darkenButton = darken.SceneObject.AddComponent<Button>();
        darkenButton.TargetGraphic = darken;
        darken.SceneObject.SetActive(false);

        RectTransform description = UiObjects.Create("Description Container", rect, made => made.Stretch());
        description.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        description.SceneObject.SetActive(false);

        ResearchTreeExpandedContainer container = root.AddComponent<ResearchTreeExpandedContainer>();
        container.researchTiersTransform = tiers;
        container.researchTierBlueprint = ResearchTierComponentButton.Blueprint;
        container.researchColumnTierBlueprint = ResearchTreeColumnTierComponent.Blueprint;
        container.scrollrect = scroll;
        container.researchColumn = ResearchTreeColumnComponent.Blueprint;
        container.researchLinkColumn = ResearchLinkColumnComponent.Blueprint;
        container.upgradeInfoWindowRef = ResearchUpgradeInfoWindow.Blueprint;
        container.upgradeContentsRef = StructurePageContents.Blueprint;
        container.darkenLayer = darkenButton;
        container.descriptionContainer = description.SceneObject;
        return container;
    }
}
