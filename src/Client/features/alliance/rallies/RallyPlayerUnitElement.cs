/*
 * Shows one member's part in a rally as a header with avatar, name, troop count and power, above a
 * row of unit tiles that are made on expanding and destroyed on collapsing. The blueprint builds
 * the header, hides the tile row and binds the arrow button; Init then fills in the figures. The
 * expanded flag, the tile row's visibility, the arrow's angle and the header's colour have to
 * agree, so change them through OnExpandClick.
 */
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>One member's troops in the rally: who, how many and their power; expanded, a tile per unit.</summary>
public sealed class RallyPlayerUnitElement : ZorvikContentSubComponent
{
    public static readonly Blueprint<RallyPlayerUnitElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rally Member Row", root =>
    {
        RectTransform rect = RallyParts.StackOn(root, 8f);
        RallyPlayerUnitElement row = root.AddComponent<RallyPlayerUnitElement>();
        RectTransform header = RallyParts.ShadedRow(UiObjects.Create("Header", rect).SceneObject, 112f);
        // ShadedRow puts its Image on the header itself, so the expanded tint colours the header
        // and not the tiles below it.
        row.backgroundImage = header.SceneObject.GetComponent<Image>();
        RectTransform slot = UiObjects.Create("Avatar Slot", header);
        LayoutElement size = slot.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = AllianceRallyRows.AvatarSize;
        row.playerAvatarComponent = PlayerAvatarComponent.Create(AllianceRallyRows.AvatarSize).Instantiate(slot.SceneObject);
        RectTransform info = RallyParts.Stretching("Info", header, 200f);
        row.nameText = RallyParts.Title(info, "Name");
        RectTransform figures = WindowParts.Row("Figures", info, 16f, TextAnchor.MiddleLeft);
        row.unitsText = RallyParts.Body(figures, "Units");
        row.powerText = RallyParts.Body(figures, "Power");
        row.expandButton = WindowParts.Button(header, ">", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Expand Button");
        row.buttonImage = row.expandButton.SceneObject.GetComponent<Image>();
        // Bound once per built row and not in Init: a second listener would expand and collapse
        // the row in the same click.
        row.expandButton.OnClick.AddListener(row.OnExpandClick);
        RectTransform units = WindowParts.Row("Units", rect, 8f, TextAnchor.MiddleLeft);
        row.unitsContainer = units.SceneObject;
        // Matches isExpanded, which starts false, so the first click expands.
        units.SceneObject.SetActive(false);
        return row;
    });

    /// <summary>
    /// Equal to the background colour ShadedRow sets, so a collapsed row looks as it did when
    /// built; change the two together.
    /// </summary>
    private static readonly Color CollapsedBackground = new(1f, 1f, 1f, 0.06f);
    private static readonly Color ExpandedBackground = new(0.35f, 0.6f, 0.85f, 0.25f);

    public PlayerAvatarComponent? playerAvatarComponent { get; set; }

    public Label? nameText { get; set; }

    public Label? unitsText { get; set; }

    public Label? powerText { get; set; }

    public Button? expandButton { get; set; }

    public float defaultExpandButtonRotation { get; set; }

    /// <summary>
    /// Degrees about the z axis, against 0 when collapsed, so the "&gt;" on the button shows the
    /// state by its direction.
    /// </summary>
    public float openExpandButtonRotation { get; set; } = 270f;

    public Image? backgroundImage { get; set; }

    public Image? buttonImage { get; set; }

    public SceneObject? unitsContainer { get; set; }

    public Blueprint<UnitComponent> unitComponentBlueprint { get; set; } = UnitTiles.Blueprint;

    public UnitGroup? group { get; private set; }

    public bool isExpanded { get; private set; }

    public List<UnitComponent> unitComponents { get; } = [];

    public void Init(IPanelContext? panelContext, UnitGroup shown)
    {
        // Checked before anything is stored, so a null group leaves the row as it was.
        ArgumentNullException.ThrowIfNull(shown);
        SetContext(panelContext);
        group = shown;
        playerAvatarComponent?.Init(panelContext, new UnitGroupModel(shown), AvatarDisplayType.LevelOnly);
        // The three labels must exist by now, as they do on a row built from the blueprint; only
        // the avatar may be missing. No tiles are made here, because Expand reads the group's
        // units when the row is opened.
        nameText!.Text = shown.GetOwnerName() ?? string.Empty;
        unitsText!.Text = FormatUtils.DisplayShortenedValue(shown.GetUnitCount());
        powerText!.Text = FormatUtils.DisplayShortenedValue(shown.GetCurrentPower());
    }

    public void OnExpandClick()
    {
        if (isExpanded)
        {
            Collapse();
        }
        else
        {
            Expand();
        }

        // Flipped only after the work is done: if Expand throws, the row still counts as collapsed
        // and the next click tries to expand it again.
        isExpanded = !isExpanded;
    }

    private void Expand()
    {
        Turn(openExpandButtonRotation);
        unitsContainer?.SetActive(true);
        Colour(backgroundImage, ExpandedBackground);
        // Removes tiles left by an Expand that stopped midway, so that no unit is shown twice.
        DestroyTiles();
        // A row without a group opens with no tiles.
        foreach (Unit unit in group?.GetUnits() ?? [])
        {
            UnitComponent tile = unitComponentBlueprint.Instantiate(unitsContainer!);
            tile.SceneObject.SetActive(true);
            tile.Init(Context, new UnitModel(unit));
            unitComponents.Add(tile);
        }
    }

    private void Collapse()
    {
        Turn(defaultExpandButtonRotation);
        unitsContainer?.SetActive(false);
        Colour(backgroundImage, CollapsedBackground);
        DestroyTiles();
    }

    private void DestroyTiles()
    {
        foreach (UnitComponent tile in unitComponents)
        {
            // Hidden first, so the tile is out of sight even if its destruction takes effect
            // later.
            tile.SceneObject.SetActive(false);
            EngineUtils.SafeDestroy(tile);
        }

        // The list must hold live tiles only, or the next pass would touch destroyed ones.
        unitComponents.Clear();
    }

    private static void Colour(Image? image, Color colour)
    {
        if (image != null)
        {
            image.Color = colour;
        }
    }

    private void Turn(float degrees)
    {
        if (expandButton != null)
        {
            expandButton.RectTransform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, degrees);
        }
    }
}
