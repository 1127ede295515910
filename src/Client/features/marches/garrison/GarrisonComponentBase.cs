/*
 * Builds and drives an expandable troop entry, the common ground of the donated and stationed
 * garrison entries. Build assembles the header, unit grid and footer under one root, stores the
 * widgets in the entry and lets the derived class fill the footer. A derived Init then calls
 * ResetGrid, AddListElement for its units and SetTotal, whose result the tab reads back through
 * GetUnitQuantity. A header click runs through OnHeaderClick to SetExpanded. The widget properties
 * may be null, and the methods skip the ones that are missing.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// One garrison entry: a header with the player's portrait, name and troop total that expands to a grid of
/// unit tiles and a footer with the entry's buttons.
/// </summary>
public abstract class GarrisonComponentBase : Component
{
    public const float HeaderHeight = 96f;
    public const float TileSize = 96f;
    public const int TileColumns = 8;

    // A light shade over the window, so that entries and tiles stand apart from it.
    public static readonly Color RowShade = new(1f, 1f, 1f, 0.08f);

    /// <summary>
    /// The tiles AddListElement has made, kept so that ResetGrid can destroy exactly those and
    /// leave other children of the grid alone.
    /// </summary>
    private readonly List<SceneObject> elements = [];
    /// <summary>
    /// Set by the first Update, which makes the set-up there run once.
    /// </summary>
    private bool started;

    public Image? avatar { get; set; }

    public Label? playerName { get; set; }

    public Label? totalUnitsLabel { get; set; }

    public Image? expandedArrow { get; set; }

    public RectTransform? arrowRect { get; private set; }

    public FlexibleUIButton? button { get; set; }

    public Button? headerButton { get; set; }

    public RectTransform? wrapContainer { get; set; }

    public SceneObject? listContainer { get; set; }

    public SceneObject? footerContainer { get; set; }

    /// <summary>
    /// Written by SetTotal. The tabs add it up over their remaining entries after one is removed,
    /// so it must match the troops the entry shows.
    /// </summary>
    public long unitQuantity { get; protected set; }

    public float defaultArrowRotation { get; set; }

    public float expandedArrowRotation { get; set; } = -90f;

    public bool isExpanded { get; private set; }

    public IReadOnlyList<SceneObject> listElements => elements;

    public abstract void OnRecallClick();

    public virtual void OnHeaderClick() => SetExpanded(!isExpanded);

    public virtual void SetExpanded(bool expanded)
    {
        // Without a palette the name keeps the colour it has; the rest of the switch still takes
        // place.
        if (playerName != null && ColorDefines.GetPalette() is { } palette)
        {
            playerName.Color = (expanded ? palette.steel._95 : palette.steel._80).color;
        }

        if (expandedArrow != null)
        {
            // Only the Z angle turns the flat arrow: with the defaults it stands at 0 when closed
            // and at -90 when expanded.
            expandedArrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, expanded ? expandedArrowRotation : defaultArrowRotation);
        }

        listContainer?.SetActive(!listContainer.ActiveSelf);
        footerContainer?.SetActive(!footerContainer.ActiveSelf);
        isExpanded = expanded;
    }

    public long GetUnitQuantity() => unitQuantity;

    public void HandleAvatar(int avatarIcon)
    {
        if (avatar != null)
        {
            // Hidden until the portrait has come, so that no plain square stands for it.
            avatar.Enabled = avatar.Sprite != null;
            // The load is given this entry as well as the image. An avatar that already has a
            // sprite stays visible while the next one is fetched.
            SpriteResourceUtils.LoadPlayerPortraitSprite(this, avatarIcon, avatar);
        }
    }

    /// <summary>A tile for the unit with its quantity, digits grouped.</summary>
    public void AddListElement(Unit unit)
    {
        // Without a grid no tile is made, yet SetTotal still counts the unit, because it sums the
        // unit list and not the tiles.
        if (wrapContainer == null)
        {
            return;
        }

        UiTheme theme = UiTheme.Default;
        Image tile = UiObjects.Create<Image>(unit.Subtype ?? "Unit", wrapContainer);
        tile.Color = RowShade;
        // The tile takes no pointer hits, so it can't block input meant for what lies behind it.
        tile.RaycastTarget = false;
        // The name and the quantity use mirrored insets to share the tile: 96 less 48 on one side
        // and 4 on the other leaves 44 for each label.
        Label name = UiObjects.Create<Label>("Type", tile.RectTransform, label => label.RectTransform.Stretch(4f, 4f, 4f, TileSize / 2f));
        theme.BodyStyle().ApplyTo(name);
        name.FontSize = theme.TextSizes.Caption;
        name.Alignment = TextAnchor.MiddleCenter;
        name.Text = UnitName(unit);
        Label quantity = UiObjects.Create<Label>("Quantity", tile.RectTransform, label => label.RectTransform.Stretch(4f, TileSize / 2f, 4f, 4f));
        theme.BodyStyle().ApplyTo(quantity);
        quantity.FontSize = theme.TextSizes.Caption;
        quantity.Alignment = TextAnchor.MiddleCenter;
        quantity.Text = FormatUtils.LargeValueFormat(unit.Quantity);
        // Registering the tile is what lets ResetGrid find it; an unregistered tile would survive
        // the next fill and show twice.
        elements.Add(tile.SceneObject);
    }

    /// <summary>Empties the tile grid before an entry is filled again.</summary>
    protected void ResetGrid()
    {
        // The list is only read while the tiles are destroyed and is emptied afterwards, since
        // changing it inside the loop would throw.
        foreach (SceneObject element in elements)
        {
            EngineObject.Destroy(element);
        }

        elements.Clear();
    }

    /// <summary>Sums the tiles' units into the total shown in the header.</summary>
    protected void SetTotal(IEnumerable<Unit> units)
    {
        // An empty sequence sums to 0, so an entry without units shows a zero total and not an old
        // one.
        unitQuantity = units.Sum(unit => unit.Quantity);
        if (totalUnitsLabel != null)
        {
            totalUnitsLabel.Text = FormatUtils.LargeValueFormat(unitQuantity);
        }
    }

    /// <summary>
    /// The set-up waits for the first frame because Build adds the component before it creates the
    /// arrow and the name; in later frames only the flag is tested.
    /// </summary>
    protected override void Update()
    {
        if (started)
        {
            return;
        }

        started = true;
        arrowRect = expandedArrow?.RectTransform;
        if (playerName != null && ColorDefines.GetPalette() is { } palette)
        {
            // Goes by isExpanded, because the entry may have been expanded before its first
            // Update.
            playerName.Color = (isExpanded ? palette.steel._95 : palette.steel._80).color;
        }
    }

    /// <summary>
    /// Builds an entry: the header as one button, then the unit grid and the footer, both hidden until the
    /// entry is expanded; <paramref name="footer"/> adds the entry's own buttons.
    /// </summary>
    protected static T Build<T>(SceneObject root, Action<T, RectTransform> footer)
        where T : GarrisonComponentBase, new()
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup layout = root.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        // The entry is added before the widgets exist so that the steps below can store each one
        // in it and hook the header click to it.
        T entry = root.AddComponent<T>();

        RectTransform header = WindowParts.Row("Header", rect, 16f, TextAnchor.MiddleLeft);
        Image headerFace = header.SceneObject.AddComponent<Image>();
        headerFace.Color = RowShade;
        HorizontalLayoutGroup headerLayout = header.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
        headerLayout.Padding = new RectOffset(12, 24, 8, 8);
        LayoutElement headerSize = header.SceneObject.AddComponent<LayoutElement>();
        // Equal minimum and preferred heights keep the header at 96 within the vertical layout,
        // which controls its children's heights.
        headerSize.MinHeight = headerSize.PreferredHeight = HeaderHeight;
        entry.headerButton = header.SceneObject.AddComponent<Button>();
        // The button tints the header's own face. The avatar, labels and arrow above it have
        // RaycastTarget off, so a click on them reaches the header.
        entry.headerButton.TargetGraphic = headerFace;
        // OnHeaderClick is virtual, so an override in a derived entry is the one that runs.
        entry.headerButton.OnClick.AddListener(entry.OnHeaderClick);

        entry.avatar = UiObjects.Create<Image>("Avatar", header);
        entry.avatar.RaycastTarget = false;
        LayoutElement avatarSize = entry.avatar.SceneObject.AddComponent<LayoutElement>();
        // The header's padding of 8 above and 8 below leaves 96 - 16 = 80 for the square portrait;
        // change the two together.
        avatarSize.MinWidth = avatarSize.PreferredWidth = avatarSize.MinHeight = avatarSize.PreferredHeight = HeaderHeight - 16f;
        entry.playerName = WindowParts.Text("Player Name", header, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        entry.playerName.RaycastTarget = false;
        // The name is the header's flexible element: it takes the spare width and pushes the total
        // and the arrow to the right edge.
        entry.playerName.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        entry.totalUnitsLabel = WindowParts.Text("Total Units", header, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        entry.totalUnitsLabel.RaycastTarget = false;
        entry.expandedArrow = UiObjects.Create<Image>("Arrow", header);
        entry.expandedArrow.Color = theme.Palette.Neutral;
        entry.expandedArrow.RaycastTarget = false;
        entry.expandedArrow.PreserveAspect = true;
        // The arrow's sprite is requested through the entry, which therefore has to exist by now.
        MarkSprites.ShowArrow(entry, entry.expandedArrow);
        LayoutElement arrowSize = entry.expandedArrow.SceneObject.AddComponent<LayoutElement>();
        arrowSize.MinWidth = arrowSize.PreferredWidth = arrowSize.MinHeight = arrowSize.PreferredHeight = 32f;

        RectTransform grid = UiObjects.Create("Units", rect);
        GridLayoutGroup gridLayout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        gridLayout.CellSize = new Vector2(TileSize, TileSize);
        gridLayout.Spacing = new Vector2(8f, 8f);
        gridLayout.Constraint = GridConstraint.FixedColumnCount;
        gridLayout.ConstraintCount = TileColumns;
        // A full row needs 8 tiles of 96, 7 gaps of 8 and 24 of padding, which is 848 in width.
        gridLayout.Padding = new RectOffset(12, 12, 0, 0);
        // Hidden at first, as is the footer, to agree with isExpanded, which starts as false.
        grid.SceneObject.SetActive(false);
        entry.wrapContainer = grid;
        entry.listContainer = grid.SceneObject;

        RectTransform footerRow = WindowParts.Row("Footer", rect, 16f, TextAnchor.MiddleRight);
        footerRow.SceneObject.SetActive(false);
        entry.footerContainer = footerRow.SceneObject;
        // Called last, when the shared widgets are all in place, so the callback may use any of
        // them.
        footer(entry, footerRow);
        return entry;
    }

    /// <summary>A footer button of the theme's skin that calls the entry's recall.</summary>
    protected static FlexibleUIButton FooterButton(RectTransform footer, string name, string text, ButtonSkinType skin)
    {
        // No click handler is attached here; the caller adds its own to the returned button, as
        // both blueprints do.
        FlexibleUIButton made = FlexibleUIButton.Build(new SceneObject(name, footer.SceneObject), skin, ButtonScaleType.Small, UiTheme.Default);
        made.SetText(text);
        return made;
    }

    // The unit's own name in the player's language; the words of its kind's id while the texts have none.
    private static string UnitName(Unit unit) =>
        LanguageContext.GetServerLanguageEntry(unit.Name) is { Length: > 0 } text ? text
        : string.IsNullOrEmpty(unit.Subtype) ? "?" : PlaceholderWords.Humanise(unit.Subtype);
}
