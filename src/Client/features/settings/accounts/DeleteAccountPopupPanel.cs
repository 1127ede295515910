/*
 * Builds the popup's explanation, address field and two buttons, and carries a press on the delete
 * button through to its outcome. Awake binds the button handlers; OnDeleteConfirmClick runs its
 * checks, then hands the message to SharedSupportUtils.SendSupportRequest with OnSent and OnFailed
 * as callbacks. Two pieces of state steer repeated presses: the button's Interactable flag while a
 * request is under way, and hasSubmittedDeleteRequest once one has succeeded. Both callbacks may
 * find the popup already destroyed, so they check that before touching the button, while their
 * notifications appear either way.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Accounts;

/// <summary>
/// Asks the support desk to delete the account: the player's address and one automated message, once per opening of
/// the popup; a failed request leaves the button usable again. The desk, not the game, deletes an account.
/// </summary>
public class DeleteAccountPopupPanel : ZorvikContentPanel
{
    public const string ContentKey = "DeleteAccountPopupPanel";
    public const string deletePopupHeader = "settings_delete_account_header";
    public const string supportMessageSentText = "delete_account_support_message_sent";
    public const string supportMessageAlreadySentText = "delete_account_request_already_sent";
    public const string DeletionMessage = "AUTOMATED MESSAGE: Please delete my account.\n";

    public static readonly Blueprint<DeleteAccountPopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public Button? deleteButton { get; private set; }

    public Button? infoButton { get; private set; }

    public InputField? emailInput { get; private set; }

    public bool hasSubmittedDeleteRequest { get; private set; }

    /// <summary>
    /// Does nothing while the panel has no window.
    /// </summary>
    public override void SetHeader() => GetWindow()?.SetHeaderText(Text(deletePopupHeader, "Delete account"), false);

    public void OnDeleteConfirmClick()
    {
        // Checked before the address, so after a success even an empty or altered field is
        // answered with "already sent".
        if (hasSubmittedDeleteRequest)
        {
            NotificationWindow.Show(Text(SupportTicketPanel.ErrorTitleTag, "Error"), Text(supportMessageAlreadySentText, "Your deletion request has already been sent."),
                NotificationBoxStyle.Attention);
            return;
        }

        string email = emailInput!.Text;
        if (!SharedSupportUtils.ValidateEmailAddress(email))
        {
            NotificationWindow.Show(Text(SupportTicketPanel.ErrorTitleTag, "Error"), Text(SupportTicketPanel.emailInvalid, "Please enter a valid e-mail address."),
                NotificationBoxStyle.Error);
            return;
        }

        // Without a current player the press ends silently; the button has not been disabled yet,
        // so it can be pressed again.
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        // Must come before the send: it stops a second press from starting another request while
        // one is pending, and a callback that ran at once would otherwise have its re-enabling
        // undone.
        deleteButton!.Interactable = false;
        // The platform and game tags only: the installation's key stays on the device.
        SharedSupportUtils.SendSupportRequest(email, DeletionMessage, SharedSupportUtils.GetSupportCategory(SupportCategory.AccountDeletion), GameBuildInfo.buildVersion,
            null, SupportUtils.AddDefaultTags(null), OnSent, OnFailed);
    }

    public void OnInfoButtonClick() => FrameworkLogger.Warning("The delete-account popup has no information to show");

    protected override void Awake()
    {
        // The buttons have to be assigned by the time this runs, because a null one is skipped
        // silently and no other method here binds the handlers.
        base.Awake();
        deleteButton?.OnClick.AddListener(OnDeleteConfirmClick);
        infoButton?.OnClick.AddListener(OnInfoButtonClick);
    }

    /// <summary>
    /// The fallback also replaces a null result, so callers always get a string to show.
    /// </summary>
    private static string Text(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;

    private void OnSent()
    {
        hasSubmittedDeleteRequest = true;
        // Pressable again, so that a further press is answered with "already sent" instead of nothing at all.
        if (!IsDestroyed)
        {
            deleteButton!.Interactable = true;
        }

        NotificationWindow? box = NotificationWindow.Show(Text("success_header_text", "Success"),
            Text(supportMessageSentText, "Your deletion request has been sent to our support team."), NotificationBoxStyle.Success);
        // Leaving waits for the box's result, so the player sees the confirmation first; when no
        // box was created, Back is not called.
        if (box != null)
        {
            box.ResultEvent += (_, _) => ActivityManager.Back(true);
        }
    }

    private void OnFailed()
    {
        // The help address fills {0} in the translated text. A translation without {0} shows no
        // address, and one that uses {1} makes string.Format throw.
        NotificationWindow.Show(Text(SupportTicketPanel.ErrorTitleTag, "Error"),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(SupportUtils.supportError, "The request could not be sent. Please write to us at {0}."), SupportUtils.HelpUrl),
            NotificationBoxStyle.Error);
        if (!IsDestroyed)
        {
            deleteButton!.Interactable = true;
        }
    }

    private static DeleteAccountPopupPanel Build(SceneObject root)
    {
        RectTransform rect = SettingsPages.PopupColumn(root, 800f);
        DeleteAccountPopupPanel popup = root.AddComponent<DeleteAccountPopupPanel>();
        WindowParts.Text("Explanation", rect, Text("delete_account_description", "Enter your e-mail address to ask our support team to delete your account."),
            UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        popup.emailInput = WindowParts.Field(rect, Text("support_email_placeholder", "Your e-mail address"), "Email");
        // Relies on the field's object already carrying a LayoutElement; without one this line
        // throws while the popup is being built.
        popup.emailInput.SceneObject.GetComponent<Zorvikar.Engine.Ui.Layout.LayoutElement>()!.PreferredWidth = 640f;
        RectTransform buttons = WindowParts.Row("Buttons", rect, spacing: 48f);
        popup.infoButton = WindowParts.Button(buttons, "?", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Info");
        popup.deleteButton = WindowParts.Button(buttons, Text("delete_account_text", "Delete account"), ButtonSkinType.Negative, name: "Delete");
        return popup;
    }
}
