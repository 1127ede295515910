using System.Collections;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>
/// Another player's profile: once the lookup has brought the player, their name in the header, their avatar, power,
/// title and realm, their alliance, seven combat records, and what the viewer may do with them. A player who never
/// arrives (the lookup refused, or no answer within <see cref="LookupTimeoutSeconds"/>) closes the popup with a notice.
/// The popup is its own content loader: while the player is on the way its window shows the loading panel.
/// </summary>
public sealed partial class PlayerProfilePopupPanel : ZorvikContentPanel, IContentLoader
{
    public const string ContentKey = "PlayerProfilePopupPanel";
    public const string LookupFailedKey = "player_profile_lookup_failed";
    public const string InvalidUidWarning = "Target player UID is invalid.";
    public const string OwnProfileWarning = "Should open own profile instead.";
    public const string UnhandledCaseWarning = "Unhandled case {0}.";
    public const float LookupTimeoutSeconds = 10f;

    private readonly List<PlayerProfileCircularButton> buttons = [];
    private readonly List<SceneObject> components = [];
    private PlayerContainer? profilePlayerContainer;
    private LoadCompleteEvent? completeEvent;

    // On the shared runner, as the window keeps this panel inactive while it loads.
    private Routine? lookupTimeout;

    /// <summary>The uid last asked for; a lookup answering for an earlier one is ignored.</summary>
    public long playerUid { get; private set; }

    /// <summary>The chat line the popup was opened from; none otherwise.</summary>
    public IMessage? message { get; private set; }

    /// <summary>The conversation the popup was opened from; none otherwise.</summary>
    public Conversation? conversation { get; private set; }

    /// <summary>The player shown; none until the lookup has brought them.</summary>
    public Player? targetPlayer { get; private set; }

    public PlayerProfileType profileType { get; private set; } = PlayerProfileType.Enemy;

    /// <summary>The actions offered, in their order.</summary>
    public IReadOnlyList<PlayerProfileCircularButton> Buttons => buttons;

    public PlayerAvatarComponent? avatar { get; private set; }

    public PlayerProfileInfoComponent? info { get; private set; }

    public PlayerProfileAllianceComponent? alliance { get; private set; }

    public PlayerProfilePopupRecordsContainer? records { get; private set; }

    /// <summary>The window's header label, which names the player shown.</summary>
    public Zorvikar.Engine.Ui.Text.Label? header => GetWindow()?.headerText;

    /// <summary>The header names the player shown, and nobody while the lookup runs.</summary>
    public override void SetHeader() => GetWindow()?.SetHeaderText(targetPlayer?.GetDisplayName() ?? string.Empty, false);

    public void ShowPanelLoad(long uid) => FetchPlayer(uid, null, null);

    /// <summary>The profile of the line's sender.</summary>
    public void ShowPanelLoad(IMessage line)
    {
        ArgumentNullException.ThrowIfNull(line);
        FetchPlayer(line.Sender, line, null);
    }

    /// <summary>The profile of the conversation's partner.</summary>
    public void ShowPanelLoad(Conversation shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        FetchPlayer(shown.Target, null, shown);
    }

    /// <summary>The actions by how the viewer stands to the player, in their order; none for the viewer themself.</summary>
    public static IReadOnlyList<ProfileActionButtonType> GetProfileActionButtons(PlayerProfileType type) => type switch
    {
        PlayerProfileType.Ally =>
        [
            ProfileActionButtonType.Reinforce, ProfileActionButtonType.Trade, ProfileActionButtonType.SendMessage,
            ProfileActionButtonType.ReportUser, ProfileActionButtonType.BlockUser, ProfileActionButtonType.GoTo,
        ],
        PlayerProfileType.Enemy or PlayerProfileType.Neutral =>
            [ProfileActionButtonType.SendMessage, ProfileActionButtonType.ReportUser, ProfileActionButtonType.BlockUser],
        _ => [],
    };

    /// <summary>How the viewer stands to the player: the same alliance in the same realm is an ally; anyone else in an alliance an enemy.</summary>
    public static PlayerProfileType GetProfileType(Player viewer, Player shown)
    {
        ArgumentNullException.ThrowIfNull(viewer);
        ArgumentNullException.ThrowIfNull(shown);
        if (shown.GetUniqueId() == viewer.GetUniqueId())
        {
            return PlayerProfileType.Self;
        }

        bool sameRealm = shown.GetRealmUid() == viewer.GetRealmUid();
        if (sameRealm && viewer.HasAlliance() && shown.HasAlliance() && viewer.GetAllianceUid() == shown.GetAllianceUid())
        {
            return PlayerProfileType.Ally;
        }

        return shown.HasAlliance() ? PlayerProfileType.Enemy : PlayerProfileType.Neutral;
    }

    /// <summary>Fills the popup with the player.</summary>
    public void Init(Player profilePlayer)
    {
        ArgumentNullException.ThrowIfNull(profilePlayer);
        // The window waiting on this fill is told once it is done.
        LoadCompleteEvent? loaded = completeEvent;
        StopWaiting();
        targetPlayer = profilePlayer;
        ClearComponents();
        Player? viewer = Player.GetCurrentPlayer();
        if (viewer != null)
        {
            profileType = GetProfileType(viewer, profilePlayer);
        }

        if (avatarComponent != null && avatarTransform != null)
        {
            avatar = Make(avatarComponent, avatarTransform);
            avatar.Init(Context, new PlayerModel(profilePlayer), AvatarDisplayType.LevelAndTitle);
        }

        AddButtons(profilePlayer);
        if (infoContainerComponent != null && infoScrollView != null)
        {
            info = Make(infoContainerComponent, infoScrollView);
            info.Init(Context, profilePlayer, true);
        }

        if (allianceComponent != null && detailsTransform != null)
        {
            alliance = Make(allianceComponent, detailsTransform);
            alliance.Init(Context, profilePlayer);
        }

        if (recordsContainer != null && detailsTransform != null)
        {
            records = Make(recordsContainer, detailsTransform);
            records.Init(profilePlayer);
        }

        SetHeader();
        loaded?.Invoke();
    }

    public override IContentLoader? GetContentLoader() => this;

    /// <summary>True while the player asked for is on the way.</summary>
    public bool RequiresLoading() => IsWaiting && !profilePlayerContainer!.HasPlayerCached();

    /// <summary>Done at once when the player came meanwhile; otherwise waits for them, no longer than the timeout.</summary>
    public void Load(LoadCompleteEvent? onComplete)
    {
        // The window may ask only once its opening animation is over, when the player may already be shown.
        if (!IsWaiting)
        {
            onComplete?.Invoke();
            return;
        }

        completeEvent = onComplete;
        PlayerContainer container = profilePlayerContainer!;

        if (container.HasPlayerCached() && container.LookupPlayer() is { } cached)
        {
            Init(cached);
            return;
        }

        Follow(container);
        StartTimeout();
    }

    /// <summary>The shared loading panel.</summary>
    public SceneObject? InstantiateLoadingPanel(IContentPanel panel) =>
        ContentLoadingPanel.Instantiate(GlobalWindowFactory.Instance.contentLoadingPanelBlueprint, panel);

    /// <summary>Stops waiting for this showing; the player asked for stays, for the next load.</summary>
    public void ResetLoader()
    {
        Unfollow();
        lookupTimeout = Cadencer.Stop(lookupTimeout);
        completeEvent = null;
    }

    private bool IsWaiting => targetPlayer == null && profilePlayerContainer != null;

    private void FetchPlayer(long uid, IMessage? line, Conversation? shown)
    {
        StopWaiting();
        playerUid = uid;
        message = line;
        conversation = shown;
        if (uid < 1)
        {
            FrameworkLogger.Warning(InvalidUidWarning);
            return;
        }

        if (Player.GetContainer(uid) is not { } container)
        {
            return;
        }

        targetPlayer = null;
        ClearComponents();
        SetHeader();
        if (container.HasPlayerCached() && container.LookupPlayer() is { } cached)
        {
            Init(cached);
            return;
        }

        profilePlayerContainer = container;
        Follow(container);
        // A lookup refused earlier is never asked again by itself; opening the profile again is asking again.
        if (container.IsLookupFailed)
        {
            container.ForcePlayerLookup();
        }
        else
        {
            container.RetrievePlayer();
        }

        StartTimeout();
    }

    private void OnPlayerRetrieved(object? sender, Zorvikar.Client.Data.Events.RetrievedEventArgs<Player> args)
    {
        if (!IsDestroyed && sender is Player found && found.GetUniqueId() == playerUid && playerUid != 0)
        {
            Init(found);
        }
    }

    private void OnLookupFailed(object? sender, EventArgs args) => GiveUp();

    private IEnumerator TimeOutLookup()
    {
        yield return new WaitForSeconds(LookupTimeoutSeconds);
        lookupTimeout = null;
        GiveUp();
    }

    /// <summary>The player will not come: the popup steps back, when it is on top, and says so.</summary>
    private void GiveUp()
    {
        if (IsDestroyed || !IsWaiting)
        {
            return;
        }

        StopWaiting();
        if (ActivityManager.IsCurrentPanelActive(GetWindow()))
        {
            ActivityManager.Back(true);
        }

        ToastUtils.BeginToast(LanguageContext.GetScriptText(LookupFailedKey, "This player's profile could not be loaded.")!);
    }

    private void StartTimeout()
    {
        Cadencer.Stop(lookupTimeout);
        lookupTimeout = Cadencer.Start(TimeOutLookup());
    }

    private void StopWaiting()
    {
        ResetLoader();
        profilePlayerContainer = null;
    }

    private void Follow(PlayerContainer container)
    {
        container.PlayerRetrieved -= OnPlayerRetrieved;
        container.PlayerLookupFailed -= OnLookupFailed;
        container.PlayerRetrieved += OnPlayerRetrieved;
        container.PlayerLookupFailed += OnLookupFailed;
    }

    private void Unfollow()
    {
        if (profilePlayerContainer != null)
        {
            profilePlayerContainer.PlayerRetrieved -= OnPlayerRetrieved;
            profilePlayerContainer.PlayerLookupFailed -= OnLookupFailed;
        }
    }

    private void AddButtons(Player profilePlayer)
    {
        if (profileType == PlayerProfileType.Self)
        {
            FrameworkLogger.Warning(OwnProfileWarning);
        }

        IReadOnlyList<ProfileActionButtonType> types = GetProfileActionButtons(profileType);
        if (types.Count == 0)
        {
            FrameworkLogger.Warning(StringUtils.SafeFormat(UnhandledCaseWarning, (object)profileType.ToString()));
            return;
        }

        if (profileActionButtonBlueprint == null || buttonsContainer == null)
        {
            return;
        }

        foreach (ProfileActionButtonType type in types)
        {
            PlayerProfileCircularButton button = Make(profileActionButtonBlueprint, buttonsContainer);
            button.Init(type, profilePlayer);
            buttons.Add(button);
        }
    }

    private T Make<T>(Zorvikar.Engine.Blueprints.Blueprint<T> blueprint, Zorvikar.Engine.Ui.RectTransform parent)
        where T : Component
    {
        T made = blueprint.Instantiate(parent.SceneObject);
        made.SceneObject.SetActive(true);
        components.Add(made.SceneObject);
        return made;
    }

    private void ClearComponents()
    {
        foreach (SceneObject component in components)
        {
            EngineObject.Destroy(component);
        }

        components.Clear();
        buttons.Clear();
        avatar = null;
        info = null;
        alliance = null;
        records = null;
    }
}
