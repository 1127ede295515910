/*
 * Builds in code the object trees for the chapter page and its header. The page blueprint makes an
 * empty header slot above the objectives list and hands the container the header and row
 * blueprints, which it instantiates later from Init. The header blueprint lays out three parts in
 * a row, the portrait, the texts and the chapter box, then adds the two components that drive them
 * and assigns their parts. Texts, sprites and state colours mostly start empty or hidden here, and
 * the components fill them once a chapter is shown. Child order matters throughout, since later
 * siblings draw over earlier ones.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Objectives;

public partial class ObjectiveChaptersContainer
{
    public const float HeaderHeight = 190f;
    public const float PortraitSide = 140f;
    public const float ChapterBoxWidth = 300f;
    public const float ChestSide = 44f;
    /// <summary>
    /// How far the face is inset on each side, and so the width of border left visible: a box 300
    /// wide has a face 296 wide.
    /// </summary>
    private const float BoxEdge = 2f;
    private const float TopBarHeight = 4f;

    /// <summary>The chapter header's place over the list of chapter objective rows.</summary>
    public static readonly Blueprint<ObjectiveChaptersContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Objective Chapters Container", root =>
    {
        RectTransform rect = ObjectivePages.Column(root);
        RectTransform header = UiObjects.Create("Header", rect);
        VerticalLayoutGroup holder = header.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The group sizes the header from its own layout values; with height expansion off, spare
        // height is not forced onto it.
        holder.ChildControlWidth = holder.ChildControlHeight = true;
        holder.ChildForceExpandWidth = true;
        holder.ChildForceExpandHeight = false;
        ObjectiveChaptersContainer container = root.AddComponent<ObjectiveChaptersContainer>();
        // HeaderBlueprint is declared below this field and static fields initialise in textual
        // order, so it is only set if this delegate runs after the type's initialisation, not
        // during Create.
        container.chapterHeaderBlueprint = HeaderBlueprint;
        // Init instantiates the header under this slot once and reuses it for later chapters,
        // while rows under objectivesTransform are destroyed and made again.
        container.headerTransform = header;
        container.objectiveComponent = ObjectiveRows.ObjectiveRowBlueprint;
        container.objectivesTransform = ObjectivePages.List(rect, "Objectives");
        return container;
    });

    /// <summary>The portrait in its frame beside the book's name, the chapter's name, the quote and the chapter's progress with its reward.</summary>
    public static readonly Blueprint<ObjectiveChapterHeaderComponent> HeaderBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Objective Chapter Header", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = ObjectivePages.FramedRow(root, new RectOffset(16, 16, 12, 12), 20f, HeaderHeight);

        Image frame = UiObjects.Create<Image>("Portrait Frame", rect);
        frame.Color = theme.Palette.Neutral;
        LayoutElement frameSize = frame.SceneObject.AddComponent<LayoutElement>();
        // Equal minimum and preferred sizes keep the portrait square when the row runs short of
        // width.
        frameSize.MinWidth = frameSize.PreferredWidth = frameSize.MinHeight = frameSize.PreferredHeight = PortraitSide;
        // Shown with the book's portrait: a book without art drew the frame and its flag empty, a dark outlined box.
        frame.SceneObject.SetActive(false);
        // Being children of the frame, the portrait and flag are hidden with it. The inset of 8 on
        // each side leaves a picture of 124 by 124 inside the 140 frame.
        Image portrait = UiObjects.Create<Image>("Portrait", frame.RectTransform, image => image.RectTransform.Stretch(8f, 8f, 8f, 8f));
        portrait.RaycastTarget = false;
        portrait.Enabled = false;
        // Both anchors are the frame's top left corner, so the flag keeps its fixed size there
        // instead of stretching.
        Image flag = UiObjects.Create<Image>("Flag Icon", frame.RectTransform, image => image.RectTransform.WithAnchors(new(0f, 1f), new(0f, 1f)).WithSize(36f, 36f));
        flag.RaycastTarget = false;
        // Shown by its sprite's load, as the portrait is: until the flag's art arrives there is nothing to draw.
        flag.Enabled = false;

        RectTransform texts = WindowParts.Column("Texts", rect, 6f);
        // Takes the width that the fixed portrait and chapter box leave over.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Label operation = WindowParts.Text("Operation Name", texts, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        Label chapter = WindowParts.Text("Chapter Name", texts, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        Label quote = WindowParts.Text("Quote", texts, string.Empty, theme.BodyStyle(), TextAnchor.UpperLeft);
        quote.WordWrap = true;

        // The chapter box: its edge, its face inset by the edge's width and a bar along its top, behind what it says,
        // its progress and its chest.
        Image border = UiObjects.Create<Image>("Chapter Box", rect);
        VerticalLayoutGroup boxColumn = border.SceneObject.AddComponent<VerticalLayoutGroup>();
        boxColumn.Padding = new RectOffset(14, 14, 12, 10);
        boxColumn.Spacing = 6f;
        boxColumn.ChildAlignment = TextAnchor.MiddleCenter;
        boxColumn.ChildControlWidth = boxColumn.ChildControlHeight = true;
        boxColumn.ChildForceExpandWidth = boxColumn.ChildForceExpandHeight = false;
        LayoutElement boxSize = border.SceneObject.AddComponent<LayoutElement>();
        boxSize.MinWidth = boxSize.PreferredWidth = ChapterBoxWidth;
        Image face = Decoration("Chapter Box Face", border.RectTransform, image => image.RectTransform.Stretch(BoxEdge, BoxEdge, BoxEdge, BoxEdge));
        // The anchors span the box's full width, so a width of 0 means no more and no less than
        // the box; the top pivot makes the bar hang down from the upper edge.
        Image topBar = Decoration("Chapter Box Top Bar", border.RectTransform,
            image => image.RectTransform.WithAnchors(new(0f, 1f), new(1f, 1f)).WithPivot(new(0.5f, 1f)).WithSize(0f, TopBarHeight));
        // Decoration puts each new image first, so after two calls the order is bar, face. Moving
        // the bar to index 1 gives face, bar; without it the face would cover the lower part of
        // the bar.
        topBar.Transform.SiblingIndex = 1;

        // This text and the next both start active; UpdateUI then shows one and hides the other,
        // by whether the chapter can be claimed.
        Label completed = WindowParts.Text("Chapter Completed Text", border.RectTransform,
            LanguageContext.GetScriptText("chapter_completed_toast_text", "Chapter completed."), theme.OptionStyle(), TextAnchor.MiddleCenter);
        Label incomplete = WindowParts.Text("Chapter Incomplete Text", border.RectTransform,
            LanguageContext.GetScriptText("chapter_rewards_upper", "CHAPTER REWARDS"), theme.OptionStyle(), TextAnchor.MiddleCenter);

        RectTransform progress = WindowParts.Row("Chapter Progress", border.RectTransform, 8f, TextAnchor.MiddleCenter);
        Slider slider = StockWidgets.Slider(progress, "Progress Slider");
        // The slider only displays progress, so the player must not be able to drag it.
        slider.Interactable = false;
        LayoutElement sliderSize = slider.SceneObject.AddComponent<LayoutElement>();
        sliderSize.MinHeight = sliderSize.PreferredHeight = 20f;
        sliderSize.FlexibleWidth = 1f;
        Label progressText = WindowParts.Text("Progress Text", progress, string.Empty, theme.OptionStyle(), TextAnchor.MiddleRight);

        RectTransform rewardRow = WindowParts.Row("Chapter Reward Row", border.RectTransform, 8f, TextAnchor.MiddleCenter);
        Image chest = UiObjects.Create<Image>("Chapter Chest", rewardRow);
        chest.RaycastTarget = false;
        chest.PreserveAspect = true;
        LayoutElement chestSize = chest.SceneObject.AddComponent<LayoutElement>();
        chestSize.MinWidth = chestSize.PreferredWidth = chestSize.MinHeight = chestSize.PreferredHeight = ChestSide;
        SceneObject rewardNode = UiObjects.Create("Chapter Reward", rewardRow).SceneObject;
        FlexibleUIButton reward = FlexibleUIButton.Build(rewardNode, ButtonSkinType.Positive, ButtonScaleType.Normal, theme);
        // The label is the same whether a click will claim the chapter or only show its reward.
        reward.SetText(LanguageContext.GetScriptText(DailyTrialChestComponent.rewardsHeaderText, "Rewards"));
        LayoutElement rewardSize = rewardNode.AddComponent<LayoutElement>();
        rewardSize.MinWidth = rewardSize.PreferredWidth = 140f;
        // Negative insets push the glow 6 past each side of the button, so a button 140 wide gets
        // a glow 152 wide.
        Image glow = UiObjects.Create<Image>("Complete Glow", rewardNode.EnsureRectTransform(), image => image.RectTransform.Stretch(-6f, -6f, -6f, -6f));
        glow.Color = theme.Palette.Attention with { A = 0.35f };
        glow.RaycastTarget = false;
        glow.Enabled = false;
        // First among the button's children, so the glow draws behind the others, such as a label.
        glow.Transform.SiblingIndex = 0;

        ObjectiveChapeterProgressContainerComponent bar = border.SceneObject.AddComponent<ObjectiveChapeterProgressContainerComponent>();
        bar.progressSlider = slider;
        bar.progressText = progressText;
        bar.button = reward;
        // The tooltip points at the button itself; without this target ShowRewards does nothing.
        bar.rewardIconTransform = rewardNode.Transform;
        bar.completeGlow = glow;
        bar.backgroundImage = face;
        // The border is the whole box image, seen as an edge only because the face covers its
        // middle.
        bar.borderImage = border;
        bar.topBarImage = topBar;
        bar.chestImage = chest;
        bar.chapterCompletedTexts = [completed.SceneObject];
        bar.chapterIncompleteTexts = [incomplete.SceneObject];

        // The header tolerates a null in each of these properties, so an assignment left out
        // raises no error and that part simply stays unfilled.
        ObjectiveChapterHeaderComponent header = root.AddComponent<ObjectiveChapterHeaderComponent>();
        header.portraitFrame = frame;
        header.pellanPortrait = portrait;
        header.flagIcon = flag;
        header.operationName = operation;
        header.chapterName = chapter;
        header.pellanQuote = quote;
        header.chapterProgressContainer = bar;
        return header;
    });

    // A look behind the box's contents, out of its layout.
    private static Image Decoration(string name, RectTransform box, Action<Image> place)
    {
        Image image = UiObjects.Create<Image>(name, box, place);
        image.RaycastTarget = false;
        // Without this the box's vertical group would stack the image as one more line and
        // override the placement given by the caller.
        image.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        image.Transform.SiblingIndex = 0;
        return image;
    }
}
