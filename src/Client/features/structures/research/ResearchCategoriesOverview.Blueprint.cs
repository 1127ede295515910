/*
 * Builds the scene objects of the research overview: a dial with five category plates beside a
 * list of five category rows, and under both a row for the labs. Build lays out the containers,
 * DialPart and Element make one plate or one list row each, and the finished parts are handed to
 * the component's properties by index. The order of DialParts therefore decides which plate serves
 * which category. Plates and rows leave here without category data; the component's Init gives
 * each its category and instantiates the labs.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class ResearchCategoriesOverview
{
    public const float DialSide = 560f;
    public const float DialPartSide = 150f;
    /// <summary>
    /// The number of tier slots on each plate. The slot width and the length of the array of lit
    /// marks follow from it, and a plate is built with all of them whatever its category.
    /// </summary>
    public const int DialSegments = 5;
    /// <summary>
    /// A plate centred on this radius reaches at most 190 + 75 = 265 from the dial's centre along
    /// either axis, which stays inside half the dial's side, 280.
    /// </summary>
    private const float DialRadius = 190f;
    private const float CaptionMargin = 6f;

    public static readonly Vector2 ElementSize = new(760f, 84f);

    /// <summary>The picture of the dial's turning part, in the panels atlas.</summary>
    public static readonly AssetReferenceAtlasedSprite RotatorSprite = new(ResearchPanel.BackgroundAtlas, "research_dial_rotator");

    /// <summary>The dial and the list side by side over the row of labs.</summary>
    public static readonly Blueprint<ResearchCategoriesOverview> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Research Categories Overview", Build);

    // The plates' places on the ring, in the order of the dial fields; each plate's caption is its category's own name,
    // given when the dial is given its category.
    private static readonly (string Name, float Degrees)[] DialParts =
        [("Army", 90f), ("Economy", 18f), ("Development", -54f), ("Warfare", -126f), ("Hunter", 162f)];

    private static ResearchCategoriesOverview Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = ResearchParts.Column(root, 24f, TextAnchor.UpperCenter);
        column.ChildForceExpandWidth = true;

        RectTransform top = UiObjects.Create("Categories", rect);
        top.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        ResearchParts.Row(top.SceneObject, 48f, TextAnchor.MiddleCenter);

        RectTransform dial = ResearchParts.Sized(UiObjects.Create("Dial", top), new Vector2(DialSide, DialSide));
        ResearchParts.Mark("Dial Face", dial, theme.Palette.Frame, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Transform outer = Reticule("Outer Ring", dial, 390f, ColorDefines.researchLabFrameIdle);
        Transform inner = Reticule("Inner Ring", dial, 280f, ColorDefines.researchLabFrameDefault with { A = 0.5f });
        Image rotator = ResearchParts.Mark("Rotator", dial, ColorDefines.researchStarAchieved with { A = 0.35f }, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(-50f, -50f), new Vector2(50f, 50f));

        ResearchDialCategoryComponent[] parts = [.. DialParts.Select(part => DialPart(dial, part.Name, part.Degrees))];

        RectTransform list = UiObjects.Create("Category List", top);
        ResearchParts.Column(list.SceneObject, 12f, TextAnchor.MiddleCenter);
        list.SceneObject.AddComponent<LayoutElement>().PreferredWidth = ElementSize.X;
        ResearchTreeCategoryElement[] elements = [.. Enumerable.Range(0, DialParts.Length).Select(i => Element(list))];

        RectTransform labs = UiObjects.Create("Labs", rect);
        labs.SceneObject.AddComponent<LayoutElement>().MinHeight = ProgressSlotParts.EntrySize.Y;
        ResearchParts.Row(labs.SceneObject, 32f, TextAnchor.MiddleCenter);

        // Indexes 0 to 4 stand for army, economy, development, warfare and hunter in both arrays.
        // The two assignments name the properties in that same order, with pellanTreeObj taking
        // the hunter row, so a plate moved within DialParts needs its index moved here too.
        ResearchCategoriesOverview overview = root.AddComponent<ResearchCategoriesOverview>();
        (overview.armyTreeDialComponent, overview.economyTreeDialComponent, overview.developmentTreeDialComponent, overview.warfareTreeDialComponent,
            overview.hunterTreeDialComponent) = (parts[0], parts[1], parts[2], parts[3], parts[4]);
        (overview.armyTrainingTreeObj, overview.economyTreeObj, overview.developmentTreeObj, overview.warfareTreeObj, overview.pellanTreeObj) =
            (elements[0], elements[1], elements[2], elements[3], elements[4]);
        overview.researchDialRotator = rotator;
        // Update turns these by position: the outer ring, first, at 70 degrees a second and the
        // inner one, second, at -40, so swapping them swaps their motion.
        overview.researchDialReticules = [outer, inner];
        overview.labQueueComponent = ResearchLabComponent.Blueprint;
        overview.labQueueTransform = labs;
        return overview;
    }

    /// <summary>
    /// Centres a square of the given side on the dial: both anchors sit at the middle and the
    /// offsets are half the side each way, so a side of 390 gives -195 to 195.
    /// </summary>
    private static Transform Reticule(string name, RectTransform dial, float side, Color colour) =>
        ResearchParts.Mark(name, dial, colour, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-side / 2f, -side / 2f), new Vector2(side / 2f, side / 2f)).Transform;

    // A category's plate on the dial's ring at its angle, with its tier segments along its foot, all unlit.
    private static ResearchDialCategoryComponent DialPart(RectTransform dial, string name, float degrees)
    {
        UiTheme theme = UiTheme.Default;
        // Angles run anticlockwise from the right, 72 degrees apart: 90 gives (0, 190), the top of
        // the ring, and 18 gives about (181, 59), to the right and a little above the middle.
        // MathF takes radians, hence the conversion.
        float radians = degrees * MathF.PI / 180f;
        Vector2 centre = new(MathF.Cos(radians) * DialRadius, MathF.Sin(radians) * DialRadius);
        RectTransform rect = UiObjects.Create(name + " Dial", dial, made => made.Centre(new Vector2(0.5f, 0.5f), new Vector2(DialPartSide, DialPartSide), centre));
        rect.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Image background = rect.SceneObject.AddComponent<Image>();
        background.Color = ColorDefines.researchLabFrameDefault;
        Button button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        // The category's picture arrives once the dial is given its category; until then nothing stands in its place.
        Image icon = ResearchParts.Mark("Icon", rect, Color.White, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-36f, -64f), new Vector2(36f, -8f));
        icon.PreserveAspect = true;
        icon.Enabled = false;
        // Two lines between the picture and the segments, so that a name of two words ("Army Training") stands whole.
        Label caption = WindowParts.Text("Caption", rect, string.Empty, theme.BodyStyle() with { FontSize = theme.TextSizes.Caption }, TextAnchor.MiddleCenter);
        // Measured from the plate's foot, the caption fills 22 to 84. The picture hangs from the
        // top down to 150 - 64 = 86 and the segments end at 20, so the caption clears both by 2
        // units.
        caption.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(CaptionMargin, 22f), new Vector2(-CaptionMargin, 84f));
        // A row, so that the slots of a category with fewer tiers than the design's five stand centred under its name.
        RectTransform segments = UiObjects.Create("Segments", rect, made => made.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(10f, 8f), new Vector2(-10f, 20f)));
        ResearchParts.Row(segments.SceneObject, 4f, TextAnchor.MiddleCenter);
        var lit = new Image[DialSegments];
        // The segments' rect is 150 - 20 = 130 wide. A fifth of it, 26, less 4 for the gap makes a
        // slot 22 wide, and five slots with four gaps take 126 of the 130. The height of 12 equals
        // the rect's own, 20 - 8.
        Vector2 slotSize = new(((DialPartSide - 20f) / DialSegments) - 4f, 12f);
        for (int i = 0; i < DialSegments; i++)
        {
            Image slot = UiObjects.Create<Image>("Slot " + i, segments);
            ResearchParts.Sized(slot.RectTransform, slotSize);
            slot.Color = ColorDefines.researchLabFrameIdle;
            slot.RaycastTarget = false;
            // The lit mark covers its slot to the edges and starts inactive, so the slot's idle
            // colour shows until the mark is switched on. The array keeps the marks, not the
            // slots, in slot order.
            lit[i] = ResearchParts.Mark("Segment " + i, slot.RectTransform, ColorDefines.researchStarAchieved, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
            lit[i].SceneObject.SetActive(false);
        }

        ResearchDialCategoryComponent part = rect.SceneObject.AddComponent<ResearchDialCategoryComponent>();
        part.background = background;
        part.researchCategoryIcon = icon;
        part.researchTierSegments = lit;
        part.categoryButton = button;
        part.categoryCaption = caption;
        return part;
    }

    // A list row: the category's name, its stars, and its research done of all; the row is one button.
    private static ResearchTreeCategoryElement Element(RectTransform list)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = UiObjects.Create("Category Element", list);
        Button button = ResearchParts.ClickablePlate(rect.SceneObject, ElementSize, theme.Palette.Frame);
        HorizontalLayoutGroup row = ResearchParts.Row(rect.SceneObject, 16f, TextAnchor.MiddleLeft);
        row.Padding = new RectOffset(24, 24, 0, 0);
        Label name = StructurePageParts.Line("Name", rect, theme.TextSizes.Body, theme.Palette.Ink);
        // The name takes the width the other parts leave, which pushes the stars and the two
        // counts to the row's right end. Line must have added a LayoutElement, as the lookup's
        // result is not checked for null.
        name.SceneObject.GetComponent<LayoutElement>()!.FlexibleWidth = 1f;
        RectTransform stars = UiObjects.Create("Stars", rect);
        ResearchParts.Row(stars.SceneObject, 6f, TextAnchor.MiddleCenter);
        Label completed = StructurePageParts.Line("Completed", rect, theme.TextSizes.Body, ColorDefines.researchStarAchieved, TextAnchor.MiddleRight);
        Label total = StructurePageParts.Line("Total", rect, theme.TextSizes.Body, theme.Palette.MutedInk);

        ResearchTreeCategoryElement element = rect.SceneObject.AddComponent<ResearchTreeCategoryElement>();
        element.researchCategoryName = name;
        element.researchTiersStar = ResearchTreeColumnTierComponent.Star;
        element.researchStarsTransform = stars;
        element.researchesCompleted = completed;
        element.totalResearchesQuantity = total;
        element.researchTreeButton = button;
        return element;
    }
}
