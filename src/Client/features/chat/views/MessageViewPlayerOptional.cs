using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>
/// The sender's extras on a player's row: the portrait (a click on it opens the sender's profile), the title label,
/// the marks of an alliance alert and the name of the realm the sender comes from. Every part may be missing.
/// </summary>
public class MessageViewPlayerOptional : Component
{
    public const string AdminTitle = "game_admin_title";

    public PlayerAvatarComponent? avatarComponent;
    public Button? profileButton;
    public Label? titleName;
    public Image? pushAlertImage;
    public Image? pushAlertGlowImage;
    public Label? realmNameText;
    public IPanelContext? context;

    private IMessageView? view;

    /// <summary>The row this component belongs to.</summary>
    public IMessageView? View => view ??= GetComponent<IMessageView>();

    public void SetContext(IPanelContext? panelContext) => context = panelContext;

    public void SetAvatar(long sender, int playerPortraitIndex, bool isAdmin, string? titleSubtype) =>
        avatarComponent?.Init(context, new PlayerDataModel(playerPortraitIndex, 0, isAdmin, titleSubtype), AvatarDisplayType.TitleOnly);

    /// <summary>An administrator's label names the office; a titled sender's the title, a sender holding a place the place; any other sender's is hidden.</summary>
    public void SetTitle(string? titleSubtype, string? capturable, bool isAdmin)
    {
        if (titleName == null)
        {
            return;
        }

        string title = GetTitle(titleSubtype, capturable, isAdmin);
        titleName.Text = title;
        titleName.SceneObject.SetActive(title.Length > 0);
        titleName.Enabled = title.Length > 0;
    }

    public static string GetTitle(string? titleSubtype, string? capturable, bool isAdmin)
    {
        if (!string.IsNullOrEmpty(titleSubtype))
        {
            return MoldManager.Get()?.GetMold<TitleMold>(titleSubtype) is { } title
                ? PlayerText.ForRichText(LanguageContext.GetServerLanguageEntry(title.GetName()) ?? title.GetName())
                : PlayerText.ForRichText(titleSubtype);
        }

        if (!string.IsNullOrEmpty(capturable))
        {
            return PlayerText.ForRichText(LanguageContext.GetServerLanguageEntry(capturable) ?? capturable);
        }

        return isAdmin ? LanguageContext.GetScriptLanguageEntry(AdminTitle, AdminTitle) ?? AdminTitle : string.Empty;
    }

    /// <summary>An alert line carries both alert marks; any other line neither.</summary>
    public void HandleAlertTweaks(Data.Model.Chats.Chat chat)
    {
        bool alert = chat.DisplayType == ChatDisplayType.Alert;
        if (pushAlertImage != null)
        {
            pushAlertImage.Enabled = alert;
        }

        if (pushAlertGlowImage != null)
        {
            pushAlertGlowImage.Enabled = alert;
        }
    }

    public void DisableRealmName()
    {
        if (!IsDestroyed && realmNameText != null)
        {
            realmNameText.Enabled = false;
        }
    }

    /// <summary>The realm's name under the line; a realm without a name leaves the label empty and hidden.</summary>
    public void SetNameForRealm(long realmUid)
    {
        if (IsDestroyed || realmNameText == null)
        {
            return;
        }

        string? name = Realm.DetermineRealmName(realmUid);
        realmNameText.Text = string.IsNullOrEmpty(name) ? string.Empty : PlayerText.ForRichText(name);
        realmNameText.Enabled = !string.IsNullOrEmpty(name);
    }

    /// <summary>The reader's own line opens the reader's profile where it was left; another's the sender's profile.</summary>
    public void OnProfileClick()
    {
        if (View?.Message is not { } message)
        {
            return;
        }

        if (Player.GetCurrentPlayer() is { } player && player.UniqueId == message.Sender)
        {
            OpenOwnProfile();
        }
        else
        {
            OpenPlayerProfilePopup(message);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    public virtual void Cleanup()
    {
    }

    protected override void Awake() => profileButton?.OnClick.AddListener(OnProfileClick);

    private static void OpenOwnProfile()
    {
        if (WindowFactory.Instance?.GetOwnPlayerProfilePanel() is { } window)
        {
            (window.GetContentPanel() as IOwnProfileContent)?.OpenLastState();
            ActivityManager.Show(window, PanelType.Window, true);
        }
    }

    private static void OpenPlayerProfilePopup(IMessage message)
    {
        if (WindowFactory.Instance?.GetPlayerProfilePopupPanel() is { } window)
        {
            (window.GetContentPanel() as Ui.Hud.Actions.Windows.PlayerProfilePopupPanel)?.ShowPanelLoad(message);
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }
}
