/*
 * Fills the account page from the current player and keeps it current while it is open. Build
 * makes the parts with empty player texts, Awake writes the version line and wires the buttons,
 * and each OnEnable subscribes to player events and runs Refresh. Refresh replaces the link
 * buttons, which report back through OnAccountLinked so that the bonus row can go. OnDisable drops
 * the event subscription again.
 */
using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Accounts;

/// <summary>
/// The account page: who the player is (portrait, name, id with a copy button, version and server letter), one link
/// button per outside sign-in the device offers, the first link's bonus, the legal pages and the deletion request.
/// The link buttons are made again each time the page becomes active, so a link left waiting never stays so.
/// </summary>
public class AccountsPanel : ZorvikContentPanel
{
    public const string ContentKey = "AccountsPanel";
    public const string headerText = "settings_account_header";
    public const string gameText = "game_version_text";
    public const string bonus = "bonus_text_link_account";
    public const string unsecured = "unsecured_text_link_account";
    public const string secured = "secured_text_link_account";
    public const string OwnProfileContent = "OwnProfilePanel";

    public static readonly Blueprint<AccountsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    /// <summary>
    /// Owned by the page: Refresh destroys the old buttons before it makes new ones. The order is
    /// that of SocialUtils.GetSupportedLinkTypes.
    /// </summary>
    private readonly List<AccountLinkButton> links = [];
    /// <summary>
    /// The events object subscribed to, kept so that OnDisable unsubscribes from that same one;
    /// null while there is no subscription.
    /// </summary>
    private CorePlayerEvents? listened;

    public PlayerAvatarComponent? playerAvatar { get; private set; }

    public Label? playerName { get; private set; }

    public Label? playerId { get; private set; }

    public Label? gameVersion { get; private set; }

    /// <summary>
    /// The whole bonus row with its text; bonusQuantityComponent is the reward item inside it and
    /// is shown or hidden separately.
    /// </summary>
    public SceneObject? bonusRewardTransform { get; private set; }

    public ItemQuantityComponent? bonusQuantityComponent { get; private set; }

    public RectTransform? linkButtonContainer { get; private set; }

    public Blueprint<AccountLinkButton> linkButtonBlueprint { get; private set; } = AccountLinkButton.Blueprint;

    public IReadOnlyList<AccountLinkButton> linkButtons => links;

    public Button? profileButton { get; private set; }

    public Button? copyButton { get; private set; }

    public Button? termsButton { get; private set; }

    public Button? policyButton { get; private set; }

    public Button? deleteButton { get; private set; }

    /// <summary>The server letter of a build environment: d, s, p, or none for a test build or none known.</summary>
    public static string GetServerSuffix(ServerType? type) => type switch
    {
        ServerType.Dev => "d",
        ServerType.Staging => "s",
        ServerType.Live => "p",
        _ => string.Empty,
    };

    /// <summary>
    /// Text, build version and server letter are joined without separators, so the space belongs to
    /// the text: version 1.2.3 on staging reads "Version 1.2.3s" with the fallback text. A null
    /// type adds no letter.
    /// </summary>
    public static string VersionLine(ServerType? type) =>
        (LanguageContext.GetScriptText(gameText, "Version ") ?? string.Empty) + GameBuildInfo.buildVersion + GetServerSuffix(type);

    public override void SetHeader() => GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(headerText, "Account")!, false);

    /// <summary>The player's own profile on its last tab; nothing opens while the profile has no content.</summary>
    public void OpenPlayerProfile()
    {
        // The content is looked up before the window is asked for, so no profile window is
        // requested when there would be nothing to put in it.
        if (WindowFactory.Instance is not { } factory || factory.GetContentBlueprint(OwnProfileContent) == null || factory.GetOwnPlayerProfilePanel() is not { } window)
        {
            return;
        }

        (window.GetContentPanel() as IOwnProfileContent)?.OpenLastState();
        // The last tab is chosen above, before the window is started as an activity.
        ActivityManager.NewActivity(window, true);
    }

    public void OnTermsClick() => WebPageOpener.Open(ClientSettings.TermsOfServiceUrl);

    public void OnPolicyClick() => WebPageOpener.Open(ClientSettings.PrivacyPolicyUrl);

    /// <summary>
    /// Copies the id as the label shows it; Refresh writes it there in plain digits.
    /// </summary>
    public void OnCopyClick() => Clipboard.Text = playerId?.Text ?? string.Empty;

    public void OnDeleteClick()
    {
        if (WindowFactory.Instance?.GetDeleteAccountWindow() is { } window)
        {
            ActivityManager.Show(window, PanelType.Popup, false);
        }
    }

    public void ResetButtons()
    {
        // Destroyed buttons are passed over, since painting one would reach for parts that are
        // gone.
        foreach (AccountLinkButton link in links.Where(link => !link.IsDestroyed))
        {
            link.ResetClickedState();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // Written here and not in Refresh, as it does not depend on the player. If the game
        // information or its server environment is missing, the line simply has no letter.
        gameVersion!.Text = VersionLine(GameInformation.Get()?.GetServerEnvironment()?.GetServerType());
        profileButton?.OnClick.AddListener(OpenPlayerProfile);
        copyButton?.OnClick.AddListener(OnCopyClick);
        termsButton?.OnClick.AddListener(OnTermsClick);
        policyButton?.OnClick.AddListener(OnPolicyClick);
        deleteButton?.OnClick.AddListener(OnDeleteClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The events object is handed over through a callback, so it is remembered there for
        // OnDisable.
        CorePlayerEvents.HandlePlayerEvents(events =>
        {
            listened = events;
            events.ItemEvent += OnItemEvent;
        });
        // Run at each activation, so links and bonus reflect changes made while the page was
        // closed.
        Refresh(Player.GetCurrentPlayer());
    }

    protected override void OnDisable()
    {
        if (listened != null)
        {
            listened.ItemEvent -= OnItemEvent;
            listened = null;
        }

        base.OnDisable();
    }

    // A new portrait or name while the page is open shows at once, without making the page again.
    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        // The event may still reach a page that is destroyed or switched off; it is ignored then,
        // as the next activation reads the player afresh.
        if (IsDestroyed || !Enabled)
        {
            return;
        }

        // ItemEvent carries many kinds of change. Both the argument class and the event type must
        // match, and anything else leaves the page alone.
        switch (args)
        {
            case PlayerIconEventArgs { EventType: ItemEventType.PlayerIconChange } icon:
                playerAvatar?.Init(Context, new PlayerModel(icon.player), AvatarDisplayType.TitleOnly);
                break;
            case PlayerRenameEventArgs { EventType: ItemEventType.PlayerRename } rename:
                playerName!.Text = PlayerText.ForRichText(rename.NewName);
                break;
        }
    }

    /// <summary>
    /// Clears the old buttons first, even without a player: the page then has no links, and its
    /// other parts are not touched.
    /// </summary>
    private void Refresh(Player? player)
    {
        foreach (AccountLinkButton old in links)
        {
            // Unsubscribed before it is destroyed, so an attempt still running on an old button
            // cannot change the bonus row of the refreshed page.
            old.Linked -= OnAccountLinked;
            Destroy(old.SceneObject);
        }

        links.Clear();
        if (player == null)
        {
            return;
        }

        playerAvatar?.Init(Context, new PlayerModel(player), AvatarDisplayType.TitleOnly);
        // Player names are typed by players: shown as typed, never as markup.
        playerName!.Text = PlayerText.ForRichText(player.Name);
        // The invariant culture keeps the digits the same in every language, which matters because
        // the copy button takes this text.
        playerId!.Text = player.UniqueId.ToString(CultureInfo.InvariantCulture);
        foreach (SocialLinkType type in SocialUtils.GetSupportedLinkTypes())
        {
            AccountLinkButton link = linkButtonBlueprint.Instantiate(linkButtonContainer!.SceneObject);
            link.SceneObject.SetActive(true);
            // Init asks for the connection state itself and does not raise Linked, so subscribing
            // afterwards misses nothing.
            link.Init(player, type);
            link.Linked += OnAccountLinked;
            links.Add(link);
        }

        // The row depends only on whether the player has ever been marked as linked; ShowBonus
        // then decides about the item within it.
        bonusRewardTransform!.SetActive(!player.ThirdPartyLinked);
        ShowBonus(player);
    }

    // The first rewardable of the first link's reward; the box shows without one while the player is not yet rewarded.
    private void ShowBonus(Player player)
    {
        string? subtype = SocialUtils.GetThirdPartyRewardSubtype();
        // The mold is checked before Reward.Create, so a reward is created only for a subtype the
        // data knows. A missing manager counts as no mold, and a reward without rewardables gives
        // null; in each case the item is hidden and the text stays.
        IRewardable? first = !player.ThirdPartyLinked && subtype != null && MoldManager.Get()?.HasMold(Reward.RewardType, subtype) == true
            ? Reward.Create(subtype).GetRewardables().FirstOrDefault()
            : null;
        bonusQuantityComponent!.SceneObject.SetActive(first != null);
        if (first != null)
        {
            bonusQuantityComponent.Init(Context, first, null, true);
        }
    }

    /// <summary>
    /// Unlinking does not bring the row back here; the next Refresh decides again from the player's
    /// ThirdPartyLinked.
    /// </summary>
    private void OnAccountLinked(bool linked)
    {
        if (linked)
        {
            bonusRewardTransform!.SetActive(false);
        }
    }

    /// <summary>
    /// Children are added in the order they appear down the column: player, bonus, links, legal
    /// row. Fixed texts are fetched here, so they keep the language the page was built in, while
    /// name and id stay empty until Refresh.
    /// </summary>
    private static AccountsPanel Build(SceneObject root)
    {
        RectTransform column = WindowParts.PaddedColumn(root, 32f, 20f);
        AccountsPanel page = root.AddComponent<AccountsPanel>();
        LabelStyle body = UiTheme.Default.BodyStyle();
        RectTransform who = WindowParts.Row("Player", column, 24f, TextAnchor.MiddleLeft);
        page.playerAvatar = PlayerAvatarComponent.Blueprint.Instantiate(who.SceneObject);
        page.playerAvatar.SceneObject.SetActive(true);
        RectTransform facts = WindowParts.Column("Facts", who, 8f);
        page.playerName = WindowParts.Text("Name", facts, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        RectTransform idRow = WindowParts.Row("Id", facts, 16f, TextAnchor.MiddleLeft);
        page.playerId = WindowParts.Text("Player Id", idRow, string.Empty, body, TextAnchor.MiddleLeft);
        page.copyButton = WindowParts.Button(idRow, LanguageContext.GetScriptText("copy_text", "Copy")!, ButtonSkinType.Secondary, ButtonScaleType.Small, "Copy");
        page.gameVersion = WindowParts.Text("Version", facts, string.Empty, body, TextAnchor.MiddleLeft);
        RectTransform bonusBox = WindowParts.Row("Bonus", column, 16f, TextAnchor.MiddleLeft);
        WindowParts.Text("Bonus Text", bonusBox, LanguageContext.GetScriptText(bonus, "Link your account to get a bonus!")!, body, TextAnchor.MiddleLeft);
        page.bonusQuantityComponent = TooltipPanel.RewardBlueprint.Instantiate<ItemQuantityComponent>(bonusBox.SceneObject);
        page.bonusRewardTransform = bonusBox.SceneObject;
        // Left empty on purpose of the layout: Refresh puts one button per supported sign-in into
        // it.
        page.linkButtonContainer = WindowParts.Column("Links", column, 12f);
        RectTransform legal = WindowParts.Row("Legal", column, 24f);
        page.profileButton = WindowParts.Button(legal, LanguageContext.GetScriptText("profile_text", "Profile")!, ButtonSkinType.Secondary, name: "Profile");
        page.termsButton = WindowParts.Button(legal, LanguageContext.GetScriptText("terms_of_service_text", "Terms of Service")!, ButtonSkinType.Secondary, name: "Terms");
        page.policyButton = WindowParts.Button(legal, LanguageContext.GetScriptText("privacy_policy_text", "Privacy Policy")!, ButtonSkinType.Secondary, name: "Privacy");
        page.deleteButton = WindowParts.Button(legal, LanguageContext.GetScriptText("delete_account_text", "Delete account")!, ButtonSkinType.Negative, name: "Delete");
        return page;
    }
}
