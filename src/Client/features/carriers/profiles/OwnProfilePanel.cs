using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>
/// The player's own profile: a tab each for the profile, the hero's skills, the records and the player-level
/// bonuses. The panel object is pooled, so it reopens on the tab the player left it on; the skills tab counts the
/// unspent skill points.
/// </summary>
public sealed partial class OwnProfilePanel : ZorvikMultiStateContentPanel, IOwnProfileContent, IBackgroundImageLoader
{
    private PlayerEvents? subscribedEvents;

    public OwnProfilePanel()
    {
        preserveState = true;
    }

    public FlexibleTabContainer? tabContainer { get; set; }

    public PlayerProfileExpandedState? expandedState { get; set; }

    public PlayerProfileSkillsState? skillState { get; set; }

    public PlayerProfileRecordsState? recordsState { get; set; }

    public PlayerProfileVIPState? vipBonusState { get; set; }

    /// <summary>
    /// The window's own background picture: the window lets the scene through in place of its plain cover, and
    /// without the picture the city showed through the profile's pages.
    /// </summary>
    public AssetReferenceAtlasedSprite? backgroundSpriteRef { get; set; }

    public void LoadBackground()
    {
        if (backgroundSpriteRef != null)
        {
            LoadBackgroundSprite(backgroundSpriteRef);
        }
    }

    public override List<IPanelAssetPreloader>? GetPreloadReferences() =>
        backgroundSpriteRef == null ? [] : [new SpriteAtlasedPreloader(backgroundSpriteRef, Context.AssetTrackers)];

    /// <summary>The tab shown last; kept on the pooled panel, so it outlives closing the window.</summary>
    public PlayerProfileTabType lastTabType { get; private set; } = PlayerProfileTabType.Profile;

    /// <summary>Shows the tab shown last, with its tab selected and the skill-point badge counted; the caller shows the window.</summary>
    public void OpenLastState()
    {
        ShowTab(lastTabType, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unmapped tab type {0}.", lastTabType));
        tabContainer?.SetEnabledTab(GetTabIndex(lastTabType));
        UpdateSkillPointsNotification();
    }

    public void OnPlayerProfileTabClick(PlayerProfileTabType type) => ShowTab(type, "Unampped tab type " + type);

    public void ShowExpandedPanel() => Show(expandedState, PlayerProfileTabType.Profile, true);

    public void ShowSkillState() => Show(skillState, PlayerProfileTabType.Skills, false);

    public void ShowRecordsState() => Show(recordsState, PlayerProfileTabType.Records, false);

    public void ShowVIPState() => Show(vipBonusState, PlayerProfileTabType.VIP, false);

    /// <summary>The position of the tab of that type; 0 when there is none.</summary>
    public int GetTabIndex(PlayerProfileTabType type)
    {
        int index = (int)type;
        return tabContainer?.tabs is { } tabs && index >= 0 && index < tabs.Length && tabs[index]?.tab != null ? index : 0;
    }

    public FlexibleUITab? GetTab(PlayerProfileTabType type) =>
        tabContainer?.tabs is { } tabs && (int)type >= 0 && (int)type < tabs.Length ? tabs[(int)type]?.tab : null;

    /// <summary>The skills tab's badge counts the unspent points of every category of the hero at home, or of the one held captive.</summary>
    public void UpdateSkillPointsNotification()
    {
        Hero? hero = Player.GetCurrentHero() ?? Player.GetCurrentPlayer()?.GetHeroCapturedByEnemy();
        if (hero == null || GetTab(PlayerProfileTabType.Skills) is not { } tab)
        {
            return;
        }

        int sum = 0;
        foreach (HeroSkillCategoryType category in Enum.GetValues<HeroSkillCategoryType>())
        {
            sum += hero.GetAvailableSkillPoints(category);
        }

        tab.SetNotificationCount(sum);
    }

    /// <summary>Back leaves the window; the tabs keep no history.</summary>
    public override bool Back()
    {
        ActivityManager.Back(true);
        return true;
    }

    protected override void PopulateStates(List<PanelState> pageList)
    {
        foreach (PanelState? state in new PanelState?[] { expandedState, skillState, recordsState, vipBonusState })
        {
            if (state != null)
            {
                pageList.Add(state);
            }
        }
    }

    protected override PanelState? GetInitialState() => expandedState;

    protected override void Awake()
    {
        base.Awake();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.HeroEvent += OnHeroEvent;
            events.HeroSkillEvent += OnHeroSkillEvent;
        });
    }

    protected override void OnDestroy()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.HeroEvent -= OnHeroEvent;
            subscribedEvents.HeroSkillEvent -= OnHeroSkillEvent;
            subscribedEvents = null;
        }

        base.OnDestroy();
    }

    // The page of a tab; a type of no tab is warned of and shows the profile.
    private void ShowTab(PlayerProfileTabType type, string unknownWarning)
    {
        switch (type)
        {
            case PlayerProfileTabType.Profile:
                ShowExpandedPanel();
                break;
            case PlayerProfileTabType.Skills:
                ShowSkillState();
                break;
            case PlayerProfileTabType.Records:
                ShowRecordsState();
                break;
            case PlayerProfileTabType.VIP:
                ShowVIPState();
                break;
            default:
                LogUtils.LogWarning(unknownWarning);
                ShowExpandedPanel();
                break;
        }
    }

    private void Show<T>(PlayerProfilePageState<T>? state, PlayerProfileTabType type, bool animate)
        where T : Zorvikar.Engine.Component
    {
        if (Player.GetCurrentPlayer() is not { } player || state == null)
        {
            return;
        }

        ClearState(false);
        state.Init(Context, player);
        SetNewState(state, animate);
        lastTabType = type;
    }

    private void OnHeroEvent(object? sender, HeroEventArgs args)
    {
        if (!IsDestroyed && args.EventType is HeroEventType.LevelUp or HeroEventType.SkillPointsAdd)
        {
            UpdateSkillPointsNotification();
        }
    }

    private void OnHeroSkillEvent(object? sender, HeroSkillEventArgs args)
    {
        if (!IsDestroyed && args.eventType is HeroSkillEventType.HeroSkillsReset or HeroSkillEventType.HeroSkillPointSpent)
        {
            UpdateSkillPointsNotification();
        }
    }
}
