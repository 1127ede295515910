/*
 * Builds the object tree of a carousel card and hands its labels, images, button and containers to
 * the ChallengeCarouselCardComponent properties that NewInit and SetupModules work with. The
 * Blueprint recipe lays the sections out in one column and leaves the standing section to
 * BuildDetails. Texts start empty and colours neutral; they are filled when NewInit runs on an
 * instance. Tier and position rows are not part of the tree: SpawnLines adds them under
 * linesContainer.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

public sealed partial class ChallengeCarouselCardComponent
{
    public const float BarHeight = 14f;
    public const float TitleHeight = 76f;
    /// <summary>
    /// Also the height of the milestone text in BuildDetails, so a change here moves both.
    /// </summary>
    public const float CategoryHeight = 60f;
    /// <summary>
    /// The inset of the face on all four sides: a card of 300 by 620 has a face of 292 by 612.
    /// </summary>
    public const float BorderWidth = 4f;

    /// <summary>
    /// The card, top to bottom: the header, the time, the countdown of a coming challenge, then the bottom part with
    /// the standing, the tiers or positions and the claim. The whole card is its button.
    /// </summary>
    public static readonly Blueprint<ChallengeCarouselCardComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Challenge Card", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        // With 14 on either side, a card 300 wide leaves 272 for its sections.
        column.Padding = new RectOffset(14, 14, 14, 14);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        // Sections are stretched to the full width but not in height, so spare height is not
        // shared out among them.
        column.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Minimum and preferred size are equal, so a parent layout group that honours them does
        // not squeeze the card when space runs short.
        size.MinWidth = size.PreferredWidth = Width;
        size.MinHeight = size.PreferredHeight = Height;
        Image border = root.AddComponent<Image>();
        // A starting colour, as for the face below; NewInit replaces both with the ones that fit
        // the challenge.
        border.Color = UiTheme.Default.Palette.Frame;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = border;

        // The border colour marks a finished card with something to claim; the face inside it keeps the card's own
        // colour, on which the texts of running and finished cards alike read.
        Image face = UiObjects.Create<Image>("Face", rect, image => image.RectTransform.Stretch(BorderWidth, BorderWidth, BorderWidth, BorderWidth));
        face.Color = UiTheme.Default.Palette.Frame;
        // The face covers most of the border image, which is the button's graphic, so it must let
        // taps through.
        face.RaycastTarget = false;
        // Without this the column would stack the face as a section above the header instead of
        // leaving it stretched over the card.
        face.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        ChallengeCarouselCardComponent card = root.AddComponent<ChallengeCarouselCardComponent>();
        (card.border, card.face, card.button) = (border, face, button);

        RectTransform header = WindowParts.Column("Header", rect, 4f);
        card.headerContainer = header.SceneObject.AddComponent<ChallengeCardHeaderContainer>();
        // Two lines of title and of category always fit, so a long name never runs into the lines below.
        card.nameLabel = card.headerContainer.titleText = WindowParts.Text("Title", header, string.Empty,
            UiTheme.Default.TitleStyle() with { FontSize = UiTheme.Default.TextSizes.Body }, TextAnchor.UpperLeft, TitleHeight);
        // One label under two names, as with the title: the card's captionLabel and the header's
        // categoryText, so a change through either shows in both.
        card.captionLabel = card.headerContainer.categoryText = WindowParts.Text("Category", header, string.Empty,
            UiTheme.Default.BodyStyle() with { FontSize = UiTheme.Default.TextSizes.Caption }, TextAnchor.UpperLeft, CategoryHeight);

        RectTransform time = WindowParts.Row("Time", rect, 8f, TextAnchor.MiddleLeft);
        card.timeContainer = time.SceneObject.AddComponent<ChallengeCardTimeContainer>();
        // Made without a sprite on purpose of the time container, which loads the time icon when
        // it finds none and hides this object once the challenge has finished.
        Image clock = UiObjects.Create<Image>("Timer Icon", time);
        clock.RaycastTarget = false;
        LayoutElement clockSize = clock.SceneObject.AddComponent<LayoutElement>();
        // One value for all four sizes keeps the icon's layout size square, 16 by 16.
        clockSize.MinWidth = clockSize.PreferredWidth = clockSize.MinHeight = clockSize.PreferredHeight = 16f;
        card.timeContainer.timerIconContainer = clock.SceneObject;
        card.timeContainer.timerText = WindowParts.Message(time, string.Empty, TextAnchor.MiddleLeft);

        RectTransform countdown = WindowParts.Column("Countdown", rect, 4f);
        card.countdownContainer = countdown.SceneObject.AddComponent<ChallengeCardCountdownContainer>();
        card.countdownContainer.countdownText = WindowParts.Title(countdown, string.Empty);

        RectTransform bottom = WindowParts.Column("Bottom", rect, 8f);
        // SetupModules switches this node off for a future challenge, which hides the details, the
        // lines and the claim together.
        card.bottomContainer = bottom.SceneObject;
        card.detailsContainer = BuildDetails(bottom);
        // Left empty: SpawnLines destroys the rows it made before and adds those of the challenge
        // shown.
        card.linesContainer = WindowParts.Column("Lines", bottom, 6f);
        RectTransform action = WindowParts.Column("Action", bottom, 0f);
        card.actionButtonContainer = action.SceneObject.AddComponent<ChallengeCardActionButtonContainer>();
        card.actionButtonContainer.claimButton = WindowParts.Button(action, string.Empty, ButtonSkinType.Positive, name: "Claim Button");
        // Drops the button's own minimum width so that it cannot demand more than the card's
        // column offers. WindowParts.Button must have put a LayoutElement on it, or building the
        // card fails here.
        card.actionButtonContainer.claimButton.SceneObject.GetComponent<LayoutElement>()!.MinWidth = 0f;
        // Inactive children are searched too, so the label is found even while its object is
        // switched off.
        card.actionButtonContainer.claimLabel = card.actionButtonContainer.claimButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        return card;
    });

    /// <summary>
    /// Builds the ranked and the milestone variant side by side, so a card carries both whatever
    /// its type. Their IsValid methods tell them apart: the ranked one asks for a Ranked card, the
    /// milestone one for a Milestone card whose challenge has started.
    /// </summary>
    private static ChallengeCardDetailsContainer BuildDetails(RectTransform parent)
    {
        RectTransform node = WindowParts.Column("Details", parent, 4f);
        ChallengeCardDetailsContainer details = node.SceneObject.AddComponent<ChallengeCardDetailsContainer>();

        RectTransform ranked = WindowParts.Column("Ranked Details", node, 0f);
        details.rankDetailsComponent = ranked.SceneObject.AddComponent<ChallengeCardDetailsRanked>();
        // Has to be a rich label, since ChallengeCardDetailsRanked writes colour tags into its
        // text.
        RichLabel rankText = WindowParts.RichMessage(ranked, string.Empty, TextAnchor.MiddleLeft, "Rank Text");
        rankText.RaycastTarget = false;
        details.rankDetailsComponent.rankedText = rankText;

        RectTransform milestone = WindowParts.Column("Milestone Details", node, 4f);
        details.milestoneDetailsComponent = milestone.SceneObject.AddComponent<ChallengeCardDetailsMilestone>();
        details.milestoneDetailsComponent.milestoneText = WindowParts.Text("Milestone Text", milestone, string.Empty,
            UiTheme.Default.BodyStyle() with { FontSize = UiTheme.Default.TextSizes.Caption }, TextAnchor.UpperLeft, CategoryHeight);
        RectTransform bar = UiObjects.Create("Milestone Bar", milestone);
        LayoutElement barSize = bar.SceneObject.AddComponent<LayoutElement>();
        barSize.MinHeight = barSize.PreferredHeight = BarHeight;
        details.milestoneDetailsComponent.milestoneSlider = WindowParts.ReadOnlyBar(bar, UiTheme.Default);
        return details;
    }
}
