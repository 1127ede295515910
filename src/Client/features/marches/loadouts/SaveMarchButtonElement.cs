/*
 * Draws one formation slot as a row with a numbered button, a state line, a name and a power
 * figure. Build assembles the widgets once and stores them in the element's fields, starting as an
 * empty slot. OnSetDisplay then reads Model and writes through SetState, SetName and ShowPower,
 * which skip widgets that are not there.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>One slot of the save popup: its number and whether it is used, and the saved formation's name and power.</summary>
public sealed class SaveMarchButtonElement : GenericLoadoutButton
{
    public const string SlotNumberText = "slot_number_text";
    public const string InUseText = "save_march_in_use_text";
    public const string FreeText = "save_march_free_text";
    public const string FreeName = "---";

    public static readonly Blueprint<SaveMarchButtonElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Save March Button Element", Build);

    public Label? stateLabel;
    public Label? loadoutName;
    public Image? iconImage;
    public Label? loadoutDetails;

    /// <summary>
    /// Comparing with true makes a slot without a model read as not in use.
    /// </summary>
    public bool InUse() => Model?.IsLoadoutInUse == true;

    public bool IsLocked() => Model?.IsLocked == true;

    /// <summary>
    /// Without a model the index is -1.
    /// </summary>
    public int GetIndex() => Model?.Index ?? -1;

    /// <summary>The research a locked slot would point to; no slot is locked.</summary>
    public static string GetResearchSubtype(int index) => "march_preset_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnSetDisplay()
    {
        // Without a model the row keeps whatever it showed before.
        if (Model is not { } model)
        {
            return;
        }

        button?.SetText(StringUtils.SafeFormat(MarchParts.Text(SlotNumberText), model.Index));
        // Loading is requested only when the manager does not report the current player's loadouts
        // as loaded; the display then goes on with the model taken above.
        if (!LoadoutManager.Instance.IsLoaded(Player.GetCurrentPlayer(), false))
        {
            LoadoutManager.Instance.LoadLoadouts();
        }

        UIColorPalette? palette = ColorUtils.GetPalette();
        // A used slot holding a MarchLoadout gets its name and power and returns early. A used
        // slot with another loadout or none keeps the in-use state but falls through to the
        // placeholder name and hidden power, which a free slot also gets.
        if (model.IsLoadoutInUse)
        {
            SetState(MarchParts.Text(InUseText), palette?.primary._100);
            if (model.Loadout is MarchLoadout loadout)
            {
                // A used slot with a null name shows an empty name, so the dashes appear only
                // where there is no march formation to show.
                SetName(loadout.Name ?? string.Empty);
                ShowPower(FormatUtils.LargeValueFormat(MarchLoadoutUtils.GetPower(loadout, Player.GetCurrentPlayer())));
                return;
            }
        }
        else
        {
            SetState(MarchParts.Text(FreeText), palette?.primary._50);
        }

        SetName(FreeName);
        ShowPower(null);
    }

    private void SetState(string text, PaletteColorData? colour)
    {
        if (stateLabel == null)
        {
            return;
        }

        stateLabel.Text = text;
        // Without a palette colour only the text changes and the label keeps its present colour.
        if (colour != null)
        {
            stateLabel.Color = colour.color;
        }
    }

    private void SetName(string text)
    {
        if (loadoutName != null)
        {
            loadoutName.Text = text;
        }
    }

    private void ShowPower(string? power)
    {
        // Null, not an empty string, is the signal to hide both the icon and the figure.
        iconImage?.SceneObject.SetActive(power != null);
        if (loadoutDetails != null)
        {
            loadoutDetails.Text = power ?? string.Empty;
            loadoutDetails.SceneObject.SetActive(power != null);
        }
    }

    private static SaveMarchButtonElement Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        MarchParts.Row(root, 16f);
        FlexibleUIButton slot = FlexibleUIButton.Build(new SceneObject("Slot Button", root), ButtonSkinType.Secondary, ButtonScaleType.Normal, theme);
        SaveMarchButtonElement element = root.AddComponent<SaveMarchButtonElement>();
        // The slot button goes into the inherited field, through which OnSetDisplay writes the
        // slot number.
        element.button = slot;
        RectTransform details = WindowParts.Column("Details", rect, 4f);
        // The flexible width lets the text column take the room the slot button leaves.
        details.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        element.stateLabel = WindowParts.Text("State Label", details, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        element.loadoutName = WindowParts.Text("Loadout Name", details, FreeName, theme.TitleStyle(), TextAnchor.MiddleLeft);
        RectTransform power = WindowParts.Row("Power", details, 6f, TextAnchor.MiddleLeft);
        element.iconImage = UiObjects.Create<Image>("Power Icon", power);
        element.iconImage.Color = theme.Palette.Accent;
        LayoutElement iconSize = element.iconImage.SceneObject.AddComponent<LayoutElement>();
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = 20f;
        element.loadoutDetails = WindowParts.Text("Loadout Details", power, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        return element;
    }
}
