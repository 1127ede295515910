/*
 * Asks for confirmation before a rally is cancelled. The blueprint builds the popup and binds its
 * button once; Init then sets the rally and the header, and has to run before a click can do
 * anything. On a click the cancel task runs for the rally's situation room, and its result decides
 * whether the popup closes.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>Asks the leader to call the rally off; a refused call leaves the popup open.</summary>
public sealed class CancelRallyPopupPanel : ZorvikContentPanel
{
    public const string ContentKey = "CancelRallyPopupPanel";

    public static readonly Blueprint<CancelRallyPopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        CancelRallyPopupPanel panel = root.AddComponent<CancelRallyPopupPanel>();
        (panel.messageText, panel.cancelRallyButton) = RallyParts.Popup(root, RallyParts.Text(AllianceRallyDefines.CancelMessage, "Call the rally off? The troops go home."),
            AllianceRallyDefines.CancelButton, "Cancel Rally", "Cancel Rally Button");
        // The listener is bound to the panel and not to a rally, so Init can set another rally
        // without binding again.
        panel.cancelRallyButton.Button?.OnClick.AddListener(panel.OnConfirmClick);
        return panel;
    });

    public FlexibleUIButton? cancelRallyButton { get; set; }

    public Label? messageText { get; set; }

    public Rally? rally { get; set; }

    public void Init(Rally shown)
    {
        rally = shown;
        SetHeader();
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(RallyParts.Text(AllianceRallyDefines.CancelRally, "Cancel Rally"), false);

    public void OnConfirmClick()
    {
        // With no rally set, the check stops before a task is created, and the popup stays open.
        if (rally != null && new CancelRallyTask(rally.GetSituationRoom()).Execute())
        {
            ActivityManager.Back();
        }
    }
}
