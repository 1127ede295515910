/*
 * A general confirmation popup for one rally, whose texts and action come from the caller. The
 * blueprint builds it with a deploy-now caption and an empty message; Init replaces both and sets
 * the header. A click hands the rally to the caller's action, which must close the popup itself if
 * it is to close.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>Asks to confirm an action on a rally; the action decides whether the popup closes.</summary>
public sealed class RallyConfirmPopupPanel : ZorvikContentPanel
{
    public const string ContentKey = "RallyConfirmPopupPanel";

    public static readonly Blueprint<RallyConfirmPopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RallyConfirmPopupPanel panel = root.AddComponent<RallyConfirmPopupPanel>();
        (panel.messageText, panel.confirmButton) = RallyParts.Popup(root, string.Empty, AllianceRallyDefines.DeployNowButton, "Deploy Now", "Confirm Button");
        panel.confirmButton.Button?.OnClick.AddListener(panel.OnConfirmClick);
        return panel;
    });

    public FlexibleUIButton? confirmButton { get; set; }

    public Label? messageText { get; set; }

    public RallyConfirmPopupParams popupParams { get; private set; }

    public void Init(RallyConfirmPopupParams shown)
    {
        popupParams = shown;
        confirmButton?.SetText(shown.buttonText);
        if (messageText != null)
        {
            messageText.Text = shown.messageText;
        }

        // Must follow the assignment of popupParams, from which the header text is read.
        SetHeader();
    }

    /// <summary>
    /// Before Init the params are a default struct whose strings are null, so the header falls back
    /// to empty text.
    /// </summary>
    public override void SetHeader() => zorvikWindow?.SetHeaderText(popupParams.headerText ?? string.Empty, false);

    public void OnConfirmClick()
    {
        if (popupParams.rally is { } rally)
        {
            popupParams.action?.Invoke(rally);
        }
    }
}
