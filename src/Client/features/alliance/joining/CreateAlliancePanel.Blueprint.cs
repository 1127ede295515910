/*
 * Builds the node tree of the creation page and stores the widgets in the panel's properties,
 * through which the rest of the class reaches them. Nothing is wired here: Awake attaches the
 * button and drop-up listeners, and Start subscribes to the two fields. Status and price texts
 * start empty because ShowStatusDescription and ShowPrice fill them later.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Joining;

public sealed partial class CreateAlliancePanel
{
    /// <summary>The emblem with its edit button beside the name and tag fields; the two choices; the price and the create button.</summary>
    public static readonly Blueprint<CreateAlliancePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Create Alliance Page", root =>
    {
        RectTransform rect = AlliancePages.Column(root, 48, 8, 16f);
        CreateAlliancePanel panel = root.AddComponent<CreateAlliancePanel>();

        RectTransform top = WindowParts.Row("Top", rect, 40f, TextAnchor.UpperLeft);
        RectTransform emblem = WindowParts.Column("Emblem", top, 8f);
        // Keeps the column from stretching the emblem slot and the edit button to its full width.
        // The lookup relies on WindowParts.Column having added a VerticalLayoutGroup; without one
        // this line throws.
        emblem.SceneObject.GetComponent<VerticalLayoutGroup>()!.ChildForceExpandWidth = false;
        panel.emblemElementTransform = UiObjects.Create("Emblem Slot", emblem);
        LayoutElement slot = panel.emblemElementTransform.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred size are equal so the layout holds the slot at a square of 140,
        // the size also passed to the emblem's blueprint below. Change both together.
        slot.MinWidth = slot.PreferredWidth = slot.MinHeight = slot.PreferredHeight = 140f;
        // Only the blueprint is kept here; Start makes the emblem itself inside the slot.
        panel.emblemElementBlueprint = AllianceEmblemElement.Create(140f);
        panel.editBannerButton = WindowParts.Button(emblem, LanguageContext.GetScriptText("alliance_edit_emblem_button", "Edit emblem"),
            ButtonSkinType.Secondary, ButtonScaleType.Small, "Edit Emblem Button");
        RectTransform fields = WindowParts.Column("Fields", top, 8f);
        // The validation type does more than judge the typed text: ImmediateCheck reads it back to
        // choose between the tag check and the name check.
        panel.allianceNameInput = AllianceZorvikInputElement.Build(fields, "Name", LanguageContext.GetScriptText("alliance_create_name_label", "Name"), InputValidation.AllianceName);
        panel.allianceTagInput = AllianceZorvikInputElement.Build(fields, "Tag", LanguageContext.GetScriptText("alliance_create_tag_label", "Tag"), InputValidation.AllianceTag);

        RectTransform choices = WindowParts.Column("Choices", rect, 4f);
        // Both drop-ups stay without entries until Init populates them.
        panel.languageDropUp = SettingsRowsBlueprint(choices);
        panel.membershipDropUp = SettingsRowsBlueprint(choices);
        panel.statusDescription = WindowParts.Text("Status Description", choices, string.Empty, UiTheme.Default.OptionStyle(), Zorvikar.Engine.Ui.TextAnchor.MiddleLeft);
        panel.statusDescription.Color = UiTheme.Default.Palette.MutedInk;

        RectTransform buy = WindowParts.Row("Price Row", rect, 16f);
        panel.premiumCurrencyImage = UiObjects.Create<Image>("Currency", buy);
        LayoutElement icon = panel.premiumCurrencyImage.SceneObject.AddComponent<LayoutElement>();
        icon.MinWidth = icon.PreferredWidth = icon.MinHeight = icon.PreferredHeight = 40f;
        // A starting colour only; ShowPrice replaces it according to what the player can afford.
        panel.premiumCurrencyImage.Color = UiTheme.Default.Palette.Accent;
        panel.allianceCreationCost = WindowParts.Text("Price", buy, string.Empty, UiTheme.Default.TitleStyle(), Zorvikar.Engine.Ui.TextAnchor.MiddleLeft);
        panel.allianceCreationCost.WordWrap = false;
        RectTransform button = UiObjects.Create("Create Button Slot", buy);
        // The button is built on the slot's own object, so the LayoutElement added next to that
        // same object sets the button's size.
        panel.createButton = FlexibleUIButton.Build(button.SceneObject, ButtonSkinType.Premium, ButtonScaleType.Normal, UiTheme.Default);
        LayoutElement size = button.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = UiTheme.NormalButtonSize.X;
        size.MinHeight = size.PreferredHeight = UiTheme.NormalButtonSize.Y;
        panel.createButton.SetText(LanguageContext.GetScriptText("alliance_create_button", "Create"));
        return panel;
    });

    private static SettingsDropdownElement SettingsRowsBlueprint(RectTransform parent)
    {
        SettingsDropdownElement element = SettingsDropdownElement.Blueprint.Instantiate(parent.SceneObject);
        element.SceneObject.SetActive(true);
        return element;
    }
}
