/*
 * Builds the page's widget tree and hands the panel its references. The blueprint adds the panel
 * to the root, lays out the rows from top to bottom and stores each widget the panel later changes
 * in a property; texts that depend on the alliance start empty. PopulatePanel and PopulateMembers
 * fill them afterwards, so a widget added here shows alliance data once one of those paths writes
 * to it.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Joining;

public sealed partial class JoinAlliancePanel
{
    /// <summary>Emblem, name and pact mark; power, members, language and membership; the leader; the description; the buttons.</summary>
    public static readonly Blueprint<JoinAlliancePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Join Alliance Page", root =>
    {
        RectTransform rect = AlliancePages.Column(root, 8, 4, 8f);
        // Added before the widgets, because each step below stores its result in this component.
        JoinAlliancePanel panel = root.AddComponent<JoinAlliancePanel>();

        RectTransform top = WindowParts.Row("Name Row", rect, 16f, TextAnchor.MiddleLeft);
        // Just the size is fixed here; the alliance's icon comes with Init in
        // UpdateAllianceDetails.
        panel.emblemElement = AllianceEmblemElement.Create(96f).Instantiate(top.SceneObject);
        panel.emblemElement.SceneObject.SetActive(true);
        panel.nameTagText = UiObjects.Create<RichLabel>("Name Tag", top);
        UiTheme.Default.TitleStyle().ApplyTo(panel.nameTagText);
        panel.nameTagText.RaycastTarget = false;
        // The scene object is kept rather than the label, since the mark's text stays the same and
        // UpdateAllianceDetails just switches it on or off.
        panel.pactImage = WindowParts.Text("Pact", top, LanguageContext.GetScriptText("alliance_profile_pact_mark", "Pact")!, UiTheme.Default.OptionStyle(),
            TextAnchor.MiddleLeft).SceneObject;

        RectTransform stats = WindowParts.Row("Stats", rect, 24f, TextAnchor.MiddleLeft);
        // Power and members are written by PopulateMembers, language and status by
        // UpdateAllianceDetails, so the first two keep their waiting texts for longer.
        panel.alliancePower = Stat(stats, "alliance_column_power", "Power");
        panel.allianceNumMembers = Stat(stats, "alliance_column_members", "Members");
        panel.languageText = Stat(stats, "alliance_column_language", "Language");
        panel.allianceMembershipType = Stat(stats, "alliance_column_status", "Status");

        RectTransform leader = WindowParts.Row("Leader", rect, 16f, TextAnchor.MiddleLeft);
        // The row keeps the portrait's height while the members are fetched, so the buttons below stay under the pointer.
        leader.SceneObject.AddComponent<LayoutElement>().MinHeight = LeaderAvatarSide;
        panel.leaderAvatar = PlayerAvatarComponent.Create(LeaderAvatarSide).Instantiate(leader.SceneObject);
        // Shown once the members name the leader: before, its frame stood empty beside "Leader".
        panel.leaderAvatar.SceneObject.SetActive(false);
        WindowParts.Text("Leader Title", leader, LanguageContext.GetScriptText("alliance_profile_leader", "Leader")!, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        // Empty until PopulateMembers finds a leader; ShowWaitingTexts empties it again for the
        // next alliance.
        panel.leaderNameText = WindowParts.Text("Leader Name", leader, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);

        panel.allianceDescription = WindowParts.Message(rect, string.Empty, TextAnchor.UpperLeft, 40f);

        RectTransform buttons = WindowParts.Row("Buttons", rect, 16f);
        panel.leaderboardButton = WindowParts.Button(buttons, LanguageContext.GetScriptText("alliance_profile_leaderboard", "Leaderboard")!,
            ButtonSkinType.Secondary, ButtonScaleType.Normal, "Leaderboard Button");
        panel.messageLeaderButton = WindowParts.Button(buttons, LanguageContext.GetScriptText("alliance_profile_message_leader", "Message leader")!,
            ButtonSkinType.Secondary, ButtonScaleType.Normal, "Message Leader Button");
        // Join is a starting text: SetJoinButton replaces it with the full, pact or accept text to
        // match the chosen action.
        panel.joinButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(JoinText, "Join")!, ButtonSkinType.Primary, ButtonScaleType.Normal, "Join Button");
        // Looked up inside the button, inactive objects included, so that SetJoinButton can
        // rewrite the caption without searching each time.
        panel.joinButtonText = panel.joinButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        return panel;
    });

    /// <summary>
    /// Used for both the portrait's size and its row's minimum height, so the two stay equal when
    /// it changes.
    /// </summary>
    private const float LeaderAvatarSide = 72f;

    /// <summary>
    /// The widget properties from here on are assigned by the blueprint; they are nullable, so the
    /// panel's methods check them before use.
    /// </summary>
    public RichLabel? nameTagText { get; set; }

    public SceneObject? pactImage { get; set; }

    public AllianceEmblemElement? emblemElement { get; set; }

    public Label? alliancePower { get; set; }

    public Label? allianceNumMembers { get; set; }

    public Label? languageText { get; set; }

    public Label? allianceMembershipType { get; set; }

    public PlayerAvatarComponent? leaderAvatar { get; set; }

    public Label? leaderNameText { get; set; }

    public Label? allianceDescription { get; set; }

    public Button? leaderboardButton { get; set; }

    public Button? messageLeaderButton { get; set; }

    public Button? joinButton { get; set; }

    public Label? joinButtonText { get; set; }

    /// <summary>A stat's caption over its value; the value's label is answered.</summary>
    private static Label Stat(RectTransform row, string key, string fallback)
    {
        // The fallback also names the column object, which keeps that name the same in whatever
        // language the caption is shown.
        RectTransform column = WindowParts.Column(fallback, row, 4f);
        // One width for the four stats keeps them evenly placed whatever their values: 4 x 220 =
        // 880 units before any gaps.
        column.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 220f;
        WindowParts.Text("Caption", column, LanguageContext.GetScriptText(key, fallback)!, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft, 30f);
        return WindowParts.Text("Value", column, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft, 34f);
    }
}
