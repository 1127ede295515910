/*
 * Shows one outside sign-in as a button and carries out linking and unlinking through
 * SharedSocialUtils. Build lays out the parts, Awake hooks the click, and Init must then give the
 * sign-in type, which the texts, icon and later calls all read. A click starts a connection, or a
 * confirmed disconnection, and puts the button into its waiting state. The callbacks of either
 * attempt meet in Settle, which ends the waiting, repaints the button and raises Linked if the
 * link really changed.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Accounts;

/// <summary>
/// One outside sign-in on the accounts page: not linked, linked (ticked) or waiting (spinner, disabled) from a click
/// until the attempt ends. A click on a linked one asks before it unlinks. The link's own messages come from the linkers.
/// </summary>
public class AccountLinkButton : Component
{
    /// <summary>
    /// This text and the two below are formats: {0} takes the sign-in's name, so a translation
    /// without it shows no name.
    /// </summary>
    public const string accountUnlinkedText = "account_sign_in_with";
    public const string accountLinkedText = "account_signed_in_with";
    public const string accountUnlinkConfirmation = "are_you_sure_account_unlink";
    public const string WarningHeaderTag = "warning_header_text";
    public const float Height = 88f;

    /// <summary>
    /// The namespace is written out because inside this class the plain name Blueprint means this
    /// field, not the engine's type.
    /// </summary>
    public static readonly Blueprint<AccountLinkButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Account Link Button", Build);

    public delegate void LinkAccountDelegate(bool linked);

    /// <summary>
    /// Raised with true after a completed connection and false after a completed disconnection;
    /// Init, errors and cancellations do not raise it.
    /// </summary>
    public event LinkAccountDelegate? Linked;

    public Button? button { get; private set; }

    public Image? icon { get; private set; }

    public Label? nameAndStatusText { get; private set; }

    public Image? mainBox { get; private set; }

    public SceneObject? tickBox { get; private set; }

    public Image? loadingSpinner { get; private set; }

    public SocialLinkType socialType { get; private set; }

    /// <summary>The platform icon's number the look asks for.</summary>
    public int iconIndex { get; private set; } = -1;

    /// <summary>
    /// The look last painted, not the link itself: a click asks SharedSocialUtils again instead of
    /// reading this.
    /// </summary>
    public bool IsLinkedLook { get; private set; }

    /// <summary>
    /// The type is stored first, since SetButtonState reads it for the name and the icon.
    /// </summary>
    public void Init(Player? player, SocialLinkType type)
    {
        socialType = type;
        bool connected = SharedSocialUtils.IsConnected(type);
        ShowWaiting(false);
        SetButtonState(connected);
    }

    /// <summary>
    /// Changes the look only, neither the link nor whether the button takes clicks. Linked gives
    /// white text on a black box with the tick, unlinked black text on white without it.
    /// </summary>
    public void SetButtonState(bool linked)
    {
        IsLinkedLook = linked;
        string name = SocialUtils.GetSocialName(socialType) ?? string.Empty;
        string format = linked
            ? LanguageContext.GetScriptText(accountLinkedText, "Signed in with {0}")!
            : LanguageContext.GetScriptText(accountUnlinkedText, "Sign in with {0}")!;
        nameAndStatusText!.Text = string.Format(CultureInfo.InvariantCulture, format, name);
        nameAndStatusText.Color = linked ? Color.White : Color.Black;
        mainBox!.Color = linked ? Color.Black : Color.White;
        tickBox!.SetActive(linked);
        loadingSpinner!.Color = Color.White;
        iconIndex = SocialUtils.GetSocialSpriteIndex(socialType, linked);
        if (icon != null && iconIndex >= 0)
        {
            // Named before it is asked for, so that it is painted with the provider's name from the start: a picture
            // named only once it has arrived keeps its initials when no window holds its atlas meanwhile.
            int index = iconIndex;
            // Type and index are copied because the map may arrive after the fields have changed;
            // the callback then still pairs this picture with its own name.
            SocialLinkType type = socialType;
            SpriteResourceUtils.GetSpriteMap(SpriteResourceUtils.PlatformIcons, map =>
            {
                // A map of another kind, or an entry without a sub-object name, only skips the
                // naming; the icon is still loaded below.
                if ((map as SpriteResourceList)?.GetAssetReference(index)?.SubObject is { } sprite)
                {
                    PlaceholderWords.Current.NameSprite(sprite, () => SocialUtils.GetSocialName(type));
                }

                // The map can arrive after the button is destroyed, as AccountsPanel replaces its
                // link buttons at each refresh.
                if (!IsDestroyed)
                {
                    SpriteResourceUtils.LoadPlatformIconSprite(this, index, ShowIcon, null);
                }
            });
        }
    }

    // The platform's icon reads the provider's name the label shows.
    private void ShowIcon(AddressableResult<Sprite> result)
    {
        // A load that brings no picture leaves the present icon in place.
        if (IsDestroyed || icon == null || result.Asset is not { } sprite)
        {
            return;
        }

        SocialLinkType type = socialType;
        PlaceholderWords.Current.NameSprite(sprite.Name, () => SocialUtils.GetSocialName(type));
        icon.Sprite = sprite;
    }

    public void SetButtonEnabled(bool enabled) => button!.Interactable = enabled;

    public void ResetClickedState()
    {
        SetButtonEnabled(true);
        SetButtonState(false);
    }

    public SceneObject GetSceneNode() => button!.SceneObject;

    public void OnButtonClicked()
    {
        string name = SocialUtils.GetSocialName(socialType) ?? string.Empty;
        // Asked at the moment of the click, so the branch follows the connection as it is now,
        // even if the look is older.
        if (SharedSocialUtils.IsConnected(socialType))
        {
            NotificationWindow? box = NotificationWindow.Show(LanguageContext.GetScriptText(WarningHeaderTag, "Warning")!,
                string.Format(CultureInfo.InvariantCulture, LanguageContext.GetScriptText(accountUnlinkConfirmation, "Unlink your {0} account?")!, name),
                NotificationBoxStyle.Attention, NotificationBoxResult.Ok);
            // Without a box there is nobody to confirm, so the link stays. The waiting state
            // starts only after the answer, which leaves the button unchanged when the player
            // declines.
            if (box != null)
            {
                box.ResultEvent += (_, result) => OnDisconnectConfirmed(result);
            }

            return;
        }

        // Waiting must come before the call: if the connection ended at once, its callback would
        // clear the spinner first and this line would then leave it turning.
        ShowWaiting(true);
        SharedSocialUtils.SocialConnect(socialType, OnAccountConnected, OnConnectError, OnConnectCancelled);
    }

    protected override void Awake() => button?.OnClick.AddListener(OnButtonClicked);

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnButtonClicked);

    private void OnDisconnectConfirmed(NotificationBoxResult result)
    {
        if (result != NotificationBoxResult.Ok)
        {
            return;
        }

        ShowWaiting(true);
        SharedSocialUtils.SocialDisconnect(socialType, OnAccountDisconnected, OnDisconnectError);
    }

    /// <summary>
    /// The outcomes differ in the look they leave. A failed or cancelled connection falls back to
    /// unlinked, a failed disconnection to linked, and only the two successes raise Linked.
    /// </summary>
    private void OnAccountConnected() => Settle(true, "] has been CONNECTED", raise: true);

    private void OnAccountDisconnected() => Settle(false, "] has been DISCONNECTED", raise: true);

    private void OnConnectError(string reason) => Settle(false, null, raise: false, "There was an ERROR while trying to CONNECT social account [");

    private void OnConnectCancelled() => Settle(false, "] has been CANCELLED", raise: false, "Social account CONNECTION attempt [");

    private void OnDisconnectError(string reason) => Settle(true, null, raise: false, "There was an ERROR while trying to DISCONNECTED social account [");

    /// <summary>
    /// Logs opening, name and ending, where a null ending just closes the bracket: for a sign-in
    /// named X, "Social account [X] has been CONNECTED". The log is written even if the button is
    /// gone by then, but nothing is painted or raised.
    /// </summary>
    private void Settle(bool linked, string? ending, bool raise, string opening = "Social account [")
    {
        FrameworkLogger.Message(opening + SocialUtils.GetSocialName(socialType) + (ending ?? "]"));
        if (IsDestroyed)
        {
            return;
        }

        // The look is settled before Linked is raised, so listeners already find IsLinkedLook up
        // to date.
        ShowWaiting(false);
        SetButtonState(linked);
        if (raise)
        {
            Linked?.Invoke(linked);
        }
    }

    /// <summary>
    /// Spinner and clickability are kept opposite, so a second attempt cannot be clicked while one
    /// is running.
    /// </summary>
    private void ShowWaiting(bool waiting)
    {
        loadingSpinner!.SceneObject.SetActive(waiting);
        SetButtonEnabled(!waiting);
    }

    private static AccountLinkButton Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = Height;
        size.PreferredWidth = 640f;
        AccountLinkButton link = root.AddComponent<AccountLinkButton>();
        link.mainBox = root.AddComponent<Image>();
        link.button = root.AddComponent<Button>();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        // The padding leaves 88 - 12 - 12 = 64 of the height, enough for the largest square, the
        // icon at 56.
        row.Padding = new RectOffset(20, 20, 12, 12);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        link.icon = Square("Icon", rect, 56f, UiTheme.Default.Palette.Accent);
        link.nameAndStatusText = WindowParts.Text("Label", rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        // Only the label may stretch, so it takes the spare width and pushes the tick and spinner
        // to the right end.
        link.nameAndStatusText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        link.tickBox = Square("Tick", rect, 40f, UiTheme.Default.Palette.Success).SceneObject;
        link.loadingSpinner = Square("Spinner", rect, 40f, Color.White);
        return link;
    }

    private static Image Square(string name, RectTransform parent, float side, Color color)
    {
        RectTransform square = UiObjects.Create(name, parent, _ => { });
        LayoutElement size = square.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = side;
        Image image = square.SceneObject.AddComponent<Image>();
        image.Color = color;
        // Pointer hits pass through the square to the box behind it, which carries the button.
        image.RaycastTarget = false;
        return image;
    }
}
