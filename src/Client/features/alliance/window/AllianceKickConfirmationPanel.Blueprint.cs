/*
 * Lays out the kick confirmation as a centred column: a question, a check box, and a row with
 * cancel and kick. The blueprint only creates the widgets and stores them in the panel's
 * properties. The question stays empty until Init writes the member's name into it; Init also
 * clears the check box and blocks the kick button.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

public sealed partial class AllianceKickConfirmationPanel
{
    public const string ContentKey = "AllianceKickConfirmationPanel";
    public const string CheckboxKey = "kick_from_alliance_checkbox";
    public const string CancelKey = "kick_from_alliance_cancel";
    public const string KickKey = "kick_from_alliance_kick";

    /// <summary>The question naming the member, the check box that unblocks the kick, and cancel beside kick.</summary>
    public static readonly Blueprint<AllianceKickConfirmationPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        // This has to come first: the next step takes the VerticalLayoutGroup from the root and
        // would throw if none were there.
        RectTransform rect = WindowParts.PaddedColumn(root, 48f, 32f);

        // A short question in a large window: its lines sit in the middle.
        root.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        AllianceKickConfirmationPanel panel = root.AddComponent<AllianceKickConfirmationPanel>();
        panel.kickPlayerLabel = WindowParts.RichMessage(rect, string.Empty, TextAnchor.MiddleCenter, "Kick Label");
        panel.kickPlayerLabel.RaycastTarget = false;
        RectTransform check = WindowParts.Row("Check", rect);
        panel.checkboxToggle = WindowParts.CheckBox(check, LanguageContext.GetScriptText(CheckboxKey, "I am sure")!, "Confirm Toggle");
        // A LayoutElement the check box already carries is reused, so that two of them do not
        // compete over its size.
        LayoutElement checkSize = panel.checkboxToggle.SceneObject.GetComponent<LayoutElement>() ?? panel.checkboxToggle.SceneObject.AddComponent<LayoutElement>();
        // Without flexible width the check box takes no share of the row's spare space and asks
        // only for its preferred 420.
        checkSize.FlexibleWidth = 0f;
        checkSize.PreferredWidth = 420f;
        RectTransform buttons = WindowParts.Row("Buttons", rect, 48f);
        panel.cancelButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(CancelKey, "Cancel")!, ButtonSkinType.Secondary, name: "Cancel Button");
        panel.kickButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(KickKey, "Kick")!, ButtonSkinType.Negative, name: "Kick Button");
        return panel;
    });
}
