/*
 * Builds the information page's scene tree and hands its labels, buttons and sub-panels to the
 * page component. Build goes from top to bottom: the card, the message block, then the three
 * button groups, with small helpers making the repeated rows, labels and badges. No alliance is
 * known at that point, so values start empty, as "0" or as Loading, and PopulatePanel starts
 * filling them later. The card's and the leader's buttons get their listeners in the page's Awake,
 * while the bottom right rows get theirs here.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

public sealed partial class AllianceInformationPanel
{
    public const float ButtonSpacing = 16f;

    /// <summary>The icons atlas's picture of the alliance's outside chat, worded as the link's own setting is.</summary>
    public const string ChatLinkIcon = "alliance_chat_link";

    /// <summary>
    /// The alliance's card (emblem, name, status and language, leader, power, members) beside its two buttons; the
    /// message and description with the chat link; then the buttons to the alliance's windows, in three groups.
    /// </summary>
    public static readonly Blueprint<AllianceInformationPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Information Page", Build);

    private static AllianceInformationPanel Build(SceneObject root)
    {
        RectTransform rect = AlliancePages.Column(root, 24, 8, 16f);
        AllianceInformationPanel page = root.AddComponent<AllianceInformationPanel>();
        UiTheme theme = UiTheme.Default;

        RectTransform card = WindowParts.Row("Card", rect, 24f, TextAnchor.UpperLeft);
        // Only an empty holder is made here; UpdateEmblem instantiates the emblem from
        // emblemElementBlueprint into it once an alliance is present.
        page.emblemElementTransform = UiObjects.Create("Emblem", card);
        LayoutElement emblemSize = page.emblemElementTransform.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred sizes are both set to the emblem's square, so the card keeps its
        // room before the emblem exists and the texts beside it do not shift.
        emblemSize.MinWidth = emblemSize.PreferredWidth = emblemSize.MinHeight = emblemSize.PreferredHeight = AllianceEmblemElement.DefaultSize;
        page.emblemElementBlueprint = AllianceEmblemElement.Blueprint;

        RectTransform details = WindowParts.Column("Details", card, 6f);
        // The details column takes the card's spare width, which pushes the two card buttons to
        // the right edge.
        details.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        page.nameTagText = UiObjects.Create<RichLabel>("Name Tag", details);
        theme.TitleStyle().ApplyTo(page.nameTagText);
        page.nameTagText.RaycastTarget = false;
        RectTransform statusRow = WindowParts.Row("Status Row", details, 24f, TextAnchor.MiddleLeft);
        page.membershipStatusText = Value(statusRow, "Status");
        page.languageText = Value(statusRow, "Language");
        RectTransform leaderRow = WindowParts.Row("Leader Row", details, 12f, TextAnchor.MiddleLeft);
        // As tall as the leader's portrait before it comes, so that the lines under it stay where they are.
        leaderRow.SceneObject.AddComponent<LayoutElement>().MinHeight = LeaderAvatarSize;
        page.allianceLeaderAvatar = PlayerAvatarComponent.Create(LeaderAvatarSize).Instantiate(leaderRow.SceneObject);
        Caption(leaderRow, "alliance_leader_label", "Leader");
        page.allianceLeaderNameText = Value(leaderRow, "Leader Name");
        // The leader, power and count come from the member list, which is looked up after the
        // alliance itself, so they show Loading until UpdateLeader, UpdatePower and
        // UpdateMemberCount have run.
        page.allianceLeaderNameText.Text = Loading;
        page.messageLeaderButton = WindowParts.Button(leaderRow, LanguageContext.GetScriptText("alliance_message_leader_button", "Message"),
            ButtonSkinType.Secondary, ButtonScaleType.Small, "Message Leader Button");
        // Hidden until UpdateLeader finds a leader other than the current player, as there is
        // otherwise nobody to write to.
        page.messageLeaderButton.SceneObject.SetActive(false);
        RectTransform numbers = WindowParts.Row("Numbers Row", details, 12f, TextAnchor.MiddleLeft);
        Caption(numbers, "alliance_power_label", "Power");
        page.alliancePower = Value(numbers, "Power");
        page.alliancePower.Text = Loading;
        Caption(numbers, "alliance_members_label", "Members");
        page.memberCountText = Value(numbers, "Member Count");
        page.memberCountText.Text = Loading;

        RectTransform cardButtons = WindowParts.Column("Card Buttons", card, 12f);
        page.leaderboardButton = WindowParts.Button(cardButtons, LanguageContext.GetScriptText("alliance_leaderboard_button", "Leaderboard"),
            ButtonSkinType.Secondary, ButtonScaleType.Small, "Leaderboard Button");
        page.editEmblemButton = WindowParts.Button(cardButtons, LanguageContext.GetScriptText("alliance_edit_emblem_button", "Edit emblem"),
            ButtonSkinType.Secondary, ButtonScaleType.Small, "Edit Emblem Button");

        // Needs the status and language labels made above, which the page and the message panel
        // then share.
        page.announcementDescriptionPanel = MotdPanel(rect, theme, page.membershipStatusText, page.languageText);

        RectTransform groups = WindowParts.Row("Button Groups", rect, 40f, TextAnchor.UpperLeft);
        RectTransform left = WindowParts.Column("Left Buttons", groups, 12f);
        AllianceInfoLeftButtonsPanel leftPanel = left.SceneObject.AddComponent<AllianceInfoLeftButtonsPanel>();
        leftPanel.storeButton = ObjectiveButton(left, "Store Button", "objectives_store_button", "Store");
        leftPanel.spoilsButton = ObjectiveButton(left, "Spoils Button", "objectives_rewards_button", "Spoils");
        leftPanel.questButton = ObjectiveButton(left, "Quests Button", "assignments", "Quests");
        // This badge is handed to a notifications component instead of following a session counter
        // through Alert, so it has to exist at build time.
        left.SceneObject.AddComponent<AllianceInfoLeftButtonsPanelNotifications>().spoilsButton = SpoilsBadge(leftPanel.spoilsButton.SceneObject);
        Alert(leftPanel.questButton.SceneObject, SharedAllianceUtils.TrialsCounterKey);
        page.leftButtonsPanel = leftPanel;
        RectTransform right = WindowParts.Column("Right Buttons", groups, 12f);
        AllianceInfoRightButtonsPanel rightPanel = right.SceneObject.AddComponent<AllianceInfoRightButtonsPanel>();
        rightPanel.ralliesButton = ObjectiveButton(right, "Rallies Button", "objectives_rallies_button", "Rallies");
        rightPanel.territoryButton = ObjectiveButton(right, "Territory Button", "objectives_territory_button", "Territory");
        rightPanel.inventoryButton = ObjectiveButton(right, "Inventory Button", "objectives_inventory_button", "Inventory");
        Alert(rightPanel.inventoryButton.SceneObject, SharedAllianceUtils.ItemsCounterKey);
        page.rightButtonsPanel = rightPanel;
        page.bottomRightButtonsPanel = BottomRight(groups);
        return page;
    }

    /// <summary>
    /// Puts two text boxes in one column under their two tabs, followed by the chat link row. The
    /// panel receives the label and the container of each, so that a whole box, not just its text,
    /// can be hidden.
    /// </summary>
    private static AllianceInfoMotdDescriptionPanel MotdPanel(RectTransform parent, UiTheme theme, Label status, Label language)
    {
        RectTransform block = WindowParts.Column("Message Block", parent, 8f);
        AllianceInfoMotdDescriptionPanel panel = block.SceneObject.AddComponent<AllianceInfoMotdDescriptionPanel>();
        RectTransform tabs = WindowParts.Row("Message Tabs", block, 12f, TextAnchor.MiddleLeft);
        panel.motdButton = WindowParts.Button(tabs, LanguageContext.GetScriptText("alliance_motd_tab", "Message of the day"), ButtonSkinType.Secondary, ButtonScaleType.Small, "Motd Tab");
        panel.descriptionButton = WindowParts.Button(tabs, LanguageContext.GetScriptText("alliance_description_tab", "Description"), ButtonSkinType.Secondary, ButtonScaleType.Small, "Description Tab");
        // The card under the name shows the status and language; a second pair beside the tabs read them twice.
        panel.statusText = status;
        panel.languageText = language;
        panel.motdText = Text(block, "Motd", out SceneObject motdContainer, theme);
        panel.motdContainer = motdContainer;
        panel.allianceDescription = Text(block, "Description", out SceneObject descriptionContainer, theme);
        panel.descriptionContainer = descriptionContainer;
        // The boxes are stacked in one column and would both show; hiding the description leaves
        // the message of the day as the text seen first.
        descriptionContainer.SetActive(false);
        RectTransform link = WindowParts.Row("Chat Link", block, 12f, TextAnchor.MiddleLeft);
        panel.discordLogo = UiObjects.Create<Image>("Chat Logo", link);
        LayoutElement logoSize = panel.discordLogo.SceneObject.AddComponent<LayoutElement>();
        logoSize.MinWidth = logoSize.PreferredWidth = logoSize.MinHeight = logoSize.PreferredHeight = 40f;
        // An Image without a picture draws as a plain block of colour, which is how the count rows
        // get their background, so the logo is off before its icon is asked for.
        panel.discordLogo.Enabled = false;
        NamedIcons.Show(panel, panel.discordLogo, ChatLinkIcon, () => LanguageContext.GetScriptText(Settings.AllianceSocialIntegrationPanel.linkDiscordHeaderText, "Chat link"));
        panel.discordLink = Value(link, "Chat Link Text");
        panel.discordActionButton = WindowParts.Button(link, LanguageContext.GetScriptText("alliance_discord_button", "Open"), ButtonSkinType.Secondary, ButtonScaleType.Small, "Chat Link Button");
        return panel;
    }

    /// <summary>
    /// Makes the count rows and wires their clicks on the spot. The lambdas read panel.alliance and
    /// WindowFactory.Instance when clicked, not now, so the page can be built before an alliance is
    /// set.
    /// </summary>
    private static AllianceInfoBottomRightButtonsPanel BottomRight(RectTransform parent)
    {
        RectTransform block = WindowParts.Column("Bottom Right Buttons", parent, 12f);
        block.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        AllianceInfoBottomRightButtonsPanel panel = block.SceneObject.AddComponent<AllianceInfoBottomRightButtonsPanel>();
        // Rows with a counter key get an alert badge as well as their count; contribute and item
        // requests pass null and show the count alone.
        panel.notificationButton = CountButton(block, "Log Button", "alliance_log_button", "Log", SharedAllianceUtils.NotificationCounterKey);
        panel.contributeButton = CountButton(block, "Contribute Button", "alliance_contribute_button", "Contribute", null);
        panel.assistsButton = CountButton(block, "Assists Button", "alliance_assists_button", "Assists", SharedAllianceUtils.DemandsCounterKey);
        panel.itemRequestsButton = CountButton(block, "Item Requests Button", "alliance_item_requests_button", "Item requests", null);
        panel.notificationButton.button!.OnClick.AddListener(() =>
            AllianceWindows.ShowStandIn(WindowFactory.Instance?.GetAllianceLogWindow(), panel.alliance, PanelType.Window, false));
        panel.contributeButton.button!.OnClick.AddListener(() => Help.AllianceContributePanel.Show(panel.alliance));
        // Both assist rows lead to ShowAssists and differ in the window and in which of the two
        // flags is true. With no WindowFactory the result is null and the click does nothing.
        panel.assistsButton.button!.OnClick.AddListener(() => ShowAssists(WindowFactory.Instance?.GetAllianceAssistWindow(), true, false));
        panel.itemRequestsButton.button!.OnClick.AddListener(() => ShowAssists(WindowFactory.Instance?.GetAllianceItemAssistWindow(), false, true));
        return panel;
    }

    /// <summary>
    /// Prepares the window's content before showing it. An AllianceAssistPanel gets the content
    /// flags; an AllianceStandInPanel gets the current player's own alliance, not the record held
    /// by the page; content of another type is shown as it is.
    /// </summary>
    private static void ShowAssists(WindowResult<ZorvikContentPanel>? result, bool assists, bool items)
    {
        if (result is not { } shown)
        {
            return;
        }

        if (shown.contentPanel is AllianceAssistPanel assist)
        {
            assist.SetContentsType(assists, items);
            assist.ShowAssistAllies(true);
        }

        (shown.contentPanel as AllianceStandInPanel)?.Init(Data.Model.Players.Player.GetCurrentPlayer()?.NetworkAlliance);
        ActivityManager.Show(shown.window, PanelType.Popup, false);
    }

    /// <summary>
    /// Makes a row that is itself the button, with the title at the left and the count at the
    /// right. The right padding is the distance from the row's right edge to the badge's left edge,
    /// plus 8: an inset of 20 and a badge of 30 would give 20 + 15 + 8 = 43. It relies on
    /// WindowParts.Row having added a HorizontalLayoutGroup.
    /// </summary>
    private static AllianceInfoBottomRightButton CountButton(RectTransform parent, string name, string key, string fallback, string? alertKey)
    {
        RectTransform row = WindowParts.Row(name, parent, 12f, TextAnchor.MiddleLeft);
        row.SceneObject.AddComponent<Image>().Color = UiTheme.Default.Palette.Frame;
        // Every count row leaves its right end to a badge, so that the counts line up and none stands under one.
        row.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(16, (int)(HudButtonBlueprints.BadgeInset + (HudButtonBlueprints.BadgeSize / 2f)) + 8, 8, 8);
        AllianceInfoBottomRightButton button = row.SceneObject.AddComponent<AllianceInfoBottomRightButton>();
        button.button = row.SceneObject.AddComponent<Button>();
        button.titleText = Value(row, "Title");
        button.titleText.Text = LanguageContext.GetScriptText(key, fallback);
        button.titleText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        button.infoText = Value(row, "Count");
        button.infoText.Text = "0";
        if (alertKey != null)
        {
            Alert(row.SceneObject, alertKey);
        }

        return button;
    }

    private static FlexibleUIButton ObjectiveButton(RectTransform parent, string name, string key, string fallback)
    {
        FlexibleUIButton button = StructurePageParts.Button(name, parent, ButtonSkinType.Secondary);
        button.SetText(LanguageContext.GetScriptText(key, fallback));
        return button;
    }

    /// <summary>A badge on the button's top-right corner, outside its layout.</summary>
    private static void Alert(SceneObject button, string counterKey) =>
        Corner(button).SceneObject.AddComponent<AllianceInformationButtonAlertPanel>().alertCounterKey = counterKey;

    /// <summary>
    /// Starts hidden because it is instantiated at once, whereas
    /// AllianceInformationButtonAlertPanel creates its badge only for a value above 0.
    /// </summary>
    private static HUDNotification SpoilsBadge(SceneObject button)
    {
        HUDNotification badge = HudButtonBlueprints.Badge.Instantiate(Corner(button).SceneObject);
        badge.SceneObject.SetActive(false);
        return badge;
    }

    // A decoration on the button's top right corner, outside the button's layout, all of it on the button: centred on
    // the corner it stood past the button's edge, over the next row.
    private static RectTransform Corner(SceneObject button)
    {
        // Anchored at the button's top right corner (1, 1) and moved left and down by the inset.
        // The gap to the button's edge is the inset minus half the size, so an inset of 20 and a
        // size of 30 would leave 5; an inset below half the size would push the badge over the
        // edge.
        RectTransform corner = UiObjects.Create("Alert", button.Transform, r => r.Centre(System.Numerics.Vector2.One,
            new System.Numerics.Vector2(HudButtonBlueprints.BadgeSize, HudButtonBlueprints.BadgeSize),
            new System.Numerics.Vector2(-HudButtonBlueprints.BadgeInset, -HudButtonBlueprints.BadgeInset)));
        // Without this a count row's layout group would place the corner in line with the title
        // and count and give up room for it.
        corner.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return corner;
    }

    private static Label Text(RectTransform parent, string name, out SceneObject container, UiTheme theme)
    {
        RectTransform box = WindowParts.Column(name + " Container", parent, 0f);
        LayoutElement size = box.SceneObject.AddComponent<LayoutElement>();
        // Keeps the box from collapsing around an empty or short text, so the chat link below
        // stays put when the other box is shown; a longer text can still make it grow.
        size.MinHeight = 96f;
        container = box.SceneObject;
        return WindowParts.Text(name + " Text", box, string.Empty, theme.BodyStyle(), TextAnchor.UpperLeft);
    }

    /// <summary>
    /// An empty label for the page to fill; without wrapping, a long value runs on in its row
    /// instead of making it taller.
    /// </summary>
    private static Label Value(RectTransform parent, string name)
    {
        Label label = WindowParts.Text(name, parent, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        label.WordWrap = false;
        return label;
    }

    /// <summary>
    /// The key names the scene object as well as the text, and the colon is added here, so the
    /// script text must come without one. No reference is returned, since a caption is not updated
    /// later.
    /// </summary>
    private static void Caption(RectTransform parent, string key, string fallback)
    {
        Label label = WindowParts.Text(key, parent, LanguageContext.GetScriptText(key, fallback) + ":", UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        label.Color = UiTheme.Default.Palette.MutedInk;
        label.WordWrap = false;
    }
}
