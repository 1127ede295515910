/*
 * Lays out the member options popup as a top row, a middle column and a bottom row. The blueprint
 * creates all seven buttons whatever the situation and stores them in the panel's properties;
 * which of them can be seen or pressed is settled later, when Init compares the two players.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

public sealed partial class AllianceMemberOptionsPanel
{
    public const string ContentKey = "AllianceMemberOptionsPanel";

    /// <summary>The profile and message buttons on top, the member actions under them, the report button at the bottom.</summary>
    public static readonly Blueprint<AllianceMemberOptionsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        AllianceMemberOptionsPanel panel = root.AddComponent<AllianceMemberOptionsPanel>();
        RectTransform top = WindowParts.Row("Top", rect, 16f);
        // Kept so that InitButtonPanels can switch off the whole row at once; the bottom row is
        // kept for the same use.
        panel.topContainer = top.SceneObject;
        panel.profileButton = Option(top, "member_option_profile", "Profile", "Profile Button");
        panel.messageButton = Option(top, "member_option_message", "Message", "Message Button");
        // This column is not stored, as its buttons are shown and hidden one by one. For a member
        // of the same alliance invite is hidden; for anyone else the other three are.
        RectTransform middle = WindowParts.Column("Middle", rect, 12f);
        panel.makeLeaderButton = Option(middle, "member_option_make_leader", "Make leader", "Make Leader Button");
        panel.changeRankButton = Option(middle, "member_option_change_rank", "Change rank", "Change Rank Button");
        panel.kickButton = Option(middle, "member_option_kick", "Kick", "Kick Button", ButtonSkinType.Negative);
        panel.inviteButton = Option(middle, "member_option_invite", "Invite", "Invite Button");
        RectTransform bottom = WindowParts.Row("Bottom", rect, 16f);
        panel.bottomContainer = bottom.SceneObject;
        panel.reportButton = Option(bottom, "member_option_report", "Report", "Report Button", ButtonSkinType.Secondary);
        return panel;
    });

    /// <summary>
    /// The skin is primary unless the caller names another, as kick and report do, and the fallback
    /// is the label used when the key has no text.
    /// </summary>
    private static Button Option(RectTransform parent, string key, string fallback, string name, ButtonSkinType skin = ButtonSkinType.Primary) =>
        WindowParts.Button(parent, LanguageContext.GetScriptText(key, fallback)!, skin, ButtonScaleType.Normal, name);
}
