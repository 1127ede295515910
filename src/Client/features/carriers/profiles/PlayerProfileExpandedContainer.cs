/*
 * Lays out the first page of the player's own profile and fills it with widgets made from
 * blueprints. The static Blueprint builds only the empty slots and the block-list button; Init
 * then clears the previous widgets and makes new ones for the given player. Make records each
 * widget in scrollElementsList, which Clear uses to destroy them and OnItemEvent uses to find the
 * name or avatar to change. The item-event subscription lasts only while the page is enabled, and
 * Init must have run for there to be anything to update.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers.Profiles.Edit;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>
/// The own profile's first page: the avatar and name over the power, title, realm and challenge tiers on the left and
/// the player's alliance, the experience and energies on the right, and a button to the block list. A rename or a new portrait shows on it at once.
/// </summary>
public sealed class PlayerProfileExpandedContainer : ZorvikContentSubComponent
{
    public const string blockedPlayersText = "blocked_players_button";

    public static readonly Blueprint<PlayerProfileExpandedContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Expanded", root =>
    {
        RectTransform column = WindowParts.PaddedColumn(root, 0f, 12f);
        PlayerProfileExpandedContainer page = root.AddComponent<PlayerProfileExpandedContainer>();
        RectTransform top = WindowParts.Row("Top", column, 16f, TextAnchor.MiddleLeft);
        page.avatarTransform = UiObjects.Create("Avatar", top);
        LayoutElement avatarSize = page.avatarTransform.SceneObject.AddComponent<LayoutElement>();
        // Equal minimum and preferred sizes hold the avatar slot at DefaultSize both ways, while
        // the name column takes the width left over in the row.
        avatarSize.MinWidth = avatarSize.PreferredWidth = avatarSize.MinHeight = avatarSize.PreferredHeight = PlayerAvatarComponent.DefaultSize;
        page.nameTransform = WindowParts.Column("Name", top, 4f);
        page.nameTransform.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        RectTransform info = WindowParts.Row("Info", column, 24f, TextAnchor.UpperLeft);
        info.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        page.leftInfoTransform = WindowParts.Column("Left Info", info, 12f);
        page.rightInfoTransform = WindowParts.Column("Right Info", info, 12f);
        page.blockedPlayersButton = WindowParts.Button(column, LanguageContext.GetScriptText(blockedPlayersText, "Blocked players")!,
            ButtonSkinType.Secondary, ButtonScaleType.Small, "Blocked Players Button");
        // OpenBlockList is static, so the handler holds no reference to this page.
        page.blockedPlayersButton.OnClick.AddListener(OpenBlockList);
        // Both columns get the same flexible width and the same 400 minimum, so neither side is
        // favoured when spare width is shared out.
        foreach (RectTransform side in new[] { page.leftInfoTransform, page.rightInfoTransform })
        {
            LayoutElement size = side.SceneObject.AddComponent<LayoutElement>();
            size.FlexibleWidth = 1f;
            size.MinWidth = 400f;
        }

        return page;
    });

    /// <summary>
    /// The blueprints for the parts are settable properties with defaults; a replacement has to be
    /// set before Init, which is where they are instantiated.
    /// </summary>
    public Blueprint<PlayerAvatarComponent> avatarComponent { get; set; } = PlayerAvatarComponent.Blueprint;

    public Blueprint<ProfilePlayerNameComponent> playerProfileNameComponent { get; set; } = ProfilePlayerNameComponent.Blueprint;

    public Blueprint<PlayerProfileInfoComponent> infoContainerComponent { get; set; } = PlayerProfileInfoComponent.Blueprint;

    public Blueprint<ProfileChallengeContainer> challengeContainerComponent { get; set; } = ProfileChallengeContainer.Blueprint;

    public Blueprint<PlayerProfileAllianceComponent> allianceComponent { get; set; } = PlayerProfileAllianceComponent.Blueprint;

    public Blueprint<PlayerProfileExperienceContainer> experienceEnergyComponent { get; set; } = PlayerProfileExperienceContainer.Blueprint;

    public Button? blockedPlayersButton { get; set; }

    public RectTransform? avatarTransform { get; set; }

    public RectTransform? nameTransform { get; set; }

    public RectTransform? leftInfoTransform { get; set; }

    public RectTransform? rightInfoTransform { get; set; }

    /// <summary>The widgets made by the last fill, in the order they were made.</summary>
    public List<Component> scrollElementsList { get; } = [];

    public Player? profilePlayer { get; private set; }

    private PlayerEvents? subscribedEvents;

    public Player? GetPlayer() => profilePlayer;

    /// <summary>
    /// Safe to call again for another player, since the old widgets go before new ones are made. A
    /// slot that is null is skipped with its widgets, and the others are still filled.
    /// </summary>
    public void Init(IPanelContext? panelContext, Player player)
    {
        SetContext(panelContext);
        profilePlayer = player;
        Clear();
        if (avatarTransform != null)
        {
            PlayerAvatarComponent avatar = Make(avatarComponent, avatarTransform);
            avatar.Init(panelContext, new PlayerModel(player), AvatarDisplayType.FullDisplay, OpenChangeAvatar);
        }

        if (nameTransform != null)
        {
            ProfilePlayerNameComponent name = Make(playerProfileNameComponent, nameTransform);
            // Moves the name ahead of any other child the column already has.
            name.SceneObject.Transform.SetAsFirstSibling();
            name.Init(player);
        }

        if (leftInfoTransform != null)
        {
            // Widgets are added in reading order: the details above the challenge tiers here, the
            // alliance above the experience and energies on the right.
            Make(infoContainerComponent, leftInfoTransform).Init(panelContext, player, false);
            Make(challengeContainerComponent, leftInfoTransform).Init(player);
        }

        if (rightInfoTransform != null)
        {
            Make(allianceComponent, rightInfoTransform).Init(panelContext, player);
            Make(experienceEnergyComponent, rightInfoTransform).Init();
        }
    }

    /// <summary>Opens the list of the players the player has blocked.</summary>
    public static void OpenBlockList()
    {
        // Does nothing when the window cannot be had or is already the active panel, so a repeated
        // click neither restarts the list nor shows it twice.
        if (WindowFactory.Instance?.GetBlocklistPanel() is { } window && !ActivityManager.IsCurrentPanelActive(window))
        {
            (window.GetContentPanel() as ManageBlockListPanel)?.Init();
            ActivityManager.Show(window, true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            // Removing the old handler inside the callback means that a further call replaces the
            // subscription instead of adding a second one.
            Unsubscribe();
            subscribedEvents = events;
            events.ItemEvent += OnItemEvent;
        });
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    /// <summary>
    /// Takes the handler off the stored events object and forgets it, so a call without a
    /// subscription does nothing.
    /// </summary>
    private void Unsubscribe()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.ItemEvent -= OnItemEvent;
            subscribedEvents = null;
        }
    }

    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        // Only renames and portrait changes matter here, and each alters its own widget in place
        // without a refill. Other item events fall through, and a widget that was never made is
        // passed over by the null check.
        switch (args)
        {
            case PlayerRenameEventArgs rename:
                scrollElementsList.OfType<ProfilePlayerNameComponent>().FirstOrDefault()?.SetName(rename.NewName);
                break;
            case PlayerIconEventArgs icon:
                scrollElementsList.OfType<PlayerAvatarComponent>().FirstOrDefault()?.SetPortraitIcon(icon.player.PlayerIcon);
                break;
        }
    }

    // The portrait's edit button opens the portrait picker, started over for the player as it is now.
    private static void OpenChangeAvatar()
    {
        // The picker is set up again before it is shown, and left alone while it is already the
        // active panel, so a choice in progress is not reset.
        if (WindowFactory.Instance?.GetChangePlayerAvatarWindow() is { } result && !ActivityManager.IsCurrentPanelActive(result.window))
        {
            (result.contentPanel as PlayerChangeAvatarPanel)?.Init();
            ActivityManager.Show(result.window, PanelType.Popup, true);
        }
    }

    /// <summary>
    /// Widgets for the page should be made through here: one left out of the list would survive
    /// Clear and be missed by OnItemEvent.
    /// </summary>
    private T Make<T>(Blueprint<T> blueprint, RectTransform parent)
        where T : Component
    {
        T made = blueprint.Instantiate(parent.SceneObject);
        made.SceneObject.SetActive(true);
        scrollElementsList.Add(made);
        return made;
    }

    private void Clear()
    {
        foreach (Component made in scrollElementsList)
        {
            EngineUtils.SafeDestroy(made.SceneObject);
        }

        // The list must be emptied with the widgets; otherwise the first match in OnItemEvent
        // would be a destroyed one from an earlier fill.
        scrollElementsList.Clear();
    }
}
