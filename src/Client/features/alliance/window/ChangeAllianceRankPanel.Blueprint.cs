/*
 * Builds the change-rank window's nodes and stores the widgets in the panel's properties, through
 * which the rest of the class reaches them. The rank column is left empty here; SetMember fills it
 * with one row per rank the first time it is called. Button texts are looked up while the nodes
 * are built, with the English words as fallback.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Window;

public sealed partial class ChangeAllianceRankPanel
{
    public const string ContentKey = "ChangeAllianceRankPanel";

    /// <summary>The member's avatar and name over the rank rows, the confirm button under them.</summary>
    public static readonly Blueprint<ChangeAllianceRankPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 10f);
        ChangeAllianceRankPanel panel = root.AddComponent<ChangeAllianceRankPanel>();
        RectTransform member = WindowParts.Row("Member", rect, 16f, TextAnchor.MiddleLeft);
        panel.avatar = PlayerAvatarComponent.Create(72f).Instantiate(member.SceneObject);
        // Starts empty; SetPlayerAvatarandName writes the name once a member is known.
        panel.playerNameText = WindowParts.Text("Name", member, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        panel.rankListPanel = WindowParts.Column("Ranks", rect, 4f);
        RectTransform footer = WindowParts.Row("Footer", rect, 16f);
        panel.permissionsButton = WindowParts.Button(footer, LanguageContext.GetScriptText("change_rank_permissions", "Permissions")!,
            ButtonSkinType.Secondary, ButtonScaleType.Normal, "Permissions Button");

        // Nothing this window opens shows the permissions, so their button stays hidden.
        panel.permissionsButton.SceneObject.SetActive(false);
        // Whether it can be pressed is decided by MemberButtons.SetLook, each time a member is set
        // or a rank row is clicked.
        panel.confirmButton = WindowParts.Button(footer, LanguageContext.GetScriptText("change_rank_confirm", "Confirm")!,
            ButtonSkinType.Primary, ButtonScaleType.Normal, "Confirm Button");
        return panel;
    });
}
