/*
 * Lays out the alliance settings menu: a header with emblem and texts above a grid of nine
 * buttons. The blueprint stores the header and each button in the panel's properties and attaches
 * no click handlers; the leave button gets its handler from UpdateLeaveButton. The header is built
 * with empty texts and an empty emblem slot, which AllianceSettingsDetailPanel fills once it has
 * an alliance.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Settings;

public sealed partial class AllianceSettingsMenuPanel
{
    /// <summary>
    /// Used for both the slot in the header and the emblem made for it, so the two stay the same
    /// size.
    /// </summary>
    public const float EmblemSide = 120f;

    /// <summary>The header over the menu's buttons, three to a row.</summary>
    public static readonly Blueprint<AllianceSettingsMenuPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Settings Menu", root =>
    {
        RectTransform rect = AlliancePages.Column(root, 48, 16, 24f);
        AllianceSettingsMenuPanel panel = root.AddComponent<AllianceSettingsMenuPanel>();
        panel.detailPanel = Header(rect);

        RectTransform grid = WindowParts.Column("Buttons", rect, 16f);
        // The variable is reused for each row: the buttons that follow go into whichever row was
        // assigned last, so moving a button past an assignment moves it to another row.
        RectTransform row = WindowParts.Row("Row 1", grid, 24f);
        panel.viewAllianceRankAndPermissionsButton = SettingsParts.Button(row, "Ranks Button", "alliance_settings_ranks_button", "Ranks and permissions");
        panel.editMotdButton = SettingsParts.Button(row, "Motd Button", "alliance_settings_motd_button", "Message of the day");
        panel.editDescriptionButton = SettingsParts.Button(row, "Description Button", "alliance_settings_description_button", "Description");
        row = WindowParts.Row("Row 2", grid, 24f);
        panel.editEmblemButton = SettingsParts.Button(row, "Emblem Button", "alliance_edit_emblem_button", "Edit emblem");
        panel.changeLanguageButton = SettingsParts.Button(row, "Language Button", "change_language", "Language");
        panel.changeMembershipButton = SettingsParts.Button(row, "Membership Button", "alliance_settings_membership_button", "Membership");
        row = WindowParts.Row("Row 3", grid, 24f);
        panel.editNameAndTagButton = SettingsParts.Button(row, "Name Tag Button", "alliance_settings_name_tag_button", "Name and tag");
        panel.mutinyButton = SettingsParts.Button(row, "Mutiny Button", "mutiny_header_text", "Mutiny");
        // Takes its label key from the leave flow's title, so the button and the last question
        // share one text. It alone is given the negative skin.
        panel.leaveAllianceButton = SettingsParts.Button(row, "Leave Button", allianceLeaveTitle, "Leave alliance", ButtonSkinType.Negative);
        return panel;
    });

    private static AllianceSettingsDetailPanel Header(RectTransform parent)
    {
        RectTransform row = WindowParts.Row("Header", parent, 24f, TextAnchor.MiddleLeft);
        row.SceneObject.AddComponent<Zorvikar.Engine.Ui.Graphics.Image>().Color = UiTheme.Default.Palette.Frame;
        // Relies on WindowParts.Row having put a HorizontalLayoutGroup on the row; if it used
        // another layout, this would throw on null.
        row.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(16, 16, 12, 12);
        AllianceSettingsDetailPanel detail = row.SceneObject.AddComponent<AllianceSettingsDetailPanel>();
        detail.emblemElementTransform = UiObjects.Create("Emblem Slot", row);
        LayoutElement slot = detail.emblemElementTransform.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred size are equal, so the slot keeps its 120 by 120 when the texts
        // beside it are long, and holds that space before an emblem exists.
        slot.MinWidth = slot.PreferredWidth = slot.MinHeight = slot.PreferredHeight = EmblemSide;
        // Only the recipe is handed over here; Fill instantiates it under the slot.
        detail.emblemElementBlueprint = AllianceEmblemElement.Create(EmblemSide);
        RectTransform texts = WindowParts.Column("Texts", row, 4f);
        // The texts take the width left over by the emblem slot.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        detail.tagText = WindowParts.Text("Tag", texts, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        detail.nameText = WindowParts.Text("Name", texts, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        detail.rankText = SettingsParts.Line(texts, "Rank");
        return detail;
    }
}
