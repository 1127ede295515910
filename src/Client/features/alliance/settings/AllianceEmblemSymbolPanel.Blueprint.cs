/*
 * Builds the symbol page's object tree and hands its pieces to the properties that the rest of the
 * class works through. The symbol grid is left empty here and is filled when Init runs, since the
 * entries depend on configured counts. The colour buttons hang on the display panel rather than on
 * the page, so the page reaches them through that panel.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Settings;

public sealed partial class AllianceEmblemSymbolPanel
{
    /// <summary>The page's tabs on top, the preview and its colour buttons on the left, the symbols and the picker on the right, Random and Save below.</summary>
    public static readonly Blueprint<AllianceEmblemSymbolPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Emblem Symbol Page", root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 12, 12f);
        AllianceEmblemSymbolPanel page = root.AddComponent<AllianceEmblemSymbolPanel>();
        page.tabContainer = AllianceCreateEmblemTabs.Build(rect, AllianceEmblemTabType.Symbol);

        RectTransform body = WindowParts.Row("Body", rect, 32f, TextAnchor.UpperLeft);
        body.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform preview = WindowParts.Column("Preview", body, 16f);
        preview.SceneObject.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.UpperCenter;
        // Without forced expansion the emblem slot and the colour buttons are not handed the
        // column's spare width, which lets the centred alignment take effect.
        preview.SceneObject.GetComponent<VerticalLayoutGroup>()!.ChildForceExpandWidth = false;
        EmblemDisplayPanel display = preview.SceneObject.AddComponent<EmblemDisplayPanel>();
        display.emblemElementTransform = AllianceEmblemElement.EditorSlot(preview);
        display.emblemElementBlueprint = AllianceEmblemElement.EditorBlueprint;
        display.bannerColourButton = ColourButton(preview, "emblem_banner_colour", "Banner");
        display.symbolColourButton = ColourButton(preview, "emblem_symbol_colour", "Symbol");
        // Awake goes through this reference to attach the colour buttons' click handlers, and
        // skips them silently if it is still null.
        page.emblemDisplayPanel = display;

        RectTransform choices = WindowParts.Column("Choices", body, 16f);
        choices.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        RectTransform symbols = UiObjects.Create("Symbols", choices);
        GridLayoutGroup grid = symbols.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(AllianceEmblemCreateElement.Size, AllianceEmblemCreateElement.Size);
        grid.Spacing = new Vector2(8f, 8f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // The column count is fixed and the rows grow with the symbols: 20 symbols fill two rows
        // of eight and leave four in a third.
        grid.ConstraintCount = 8;
        page.symbolContainerTransform = symbols;
        page.emblemElementCreateBlueprint = AllianceEmblemCreateElement.Blueprint;
        ColourPickerPanel picker = ColourPickerPanel.Blueprint.Instantiate(choices.SceneObject);
        // The picker stays hidden until a colour button is clicked; ToggleColourPicker then fills
        // it and switches it on.
        picker.SceneObject.SetActive(false);
        page.colourPickerPanel = picker;

        RectTransform buttons = WindowParts.Row("Buttons", rect, 48f);
        page.randomButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(randomButtonTranslation, "Random"), ButtonSkinType.Secondary, name: "Random Button");
        page.saveButton = WindowParts.Button(buttons, LanguageContext.GetScriptText("emblem_save_button", "Save"), ButtonSkinType.Primary, name: "Save Button");
        return page;
    });

    /// <summary>
    /// Makes one colour button with its translated title. Its colour is not set here but in
    /// ShowEmblemState, once the emblem is known.
    /// </summary>
    private static EmblemEditColourButton ColourButton(RectTransform parent, string key, string fallback)
    {
        EmblemEditColourButton button = EmblemEditColourButton.Blueprint.Instantiate(parent.SceneObject);
        button.SceneObject.SetActive(true);
        if (button.titleText != null)
        {
            button.titleText.Text = LanguageContext.GetScriptText(key, fallback);
        }

        return button;
    }
}
