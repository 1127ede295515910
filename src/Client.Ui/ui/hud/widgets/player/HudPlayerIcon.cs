using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

/// <summary>
/// The player's portrait with the hero's level, its experience bar and a badge of unspent skill points; it opens the
/// player's own profile, and its second button the leaderboards.
/// </summary>
public partial class HudPlayerIcon : Component, IHudElement
{
    public const float XpTweenSeconds = 0.1f;

    public Button? button;
    public PlayerIcon? playerIcon;
    public Label? levelText;
    public Button? leaderboardsButton;
    public Slider? xpBar;
    public HUDNotification? skillsNotification;

    private PlayerEvents? subscribedEvents;

    public void Init()
    {
        button?.OnClick.AddListener(OpenPlayerWindow);
        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogWarning("Player is null when setting HUD player icon");
            return;
        }

        playerIcon?.SetPlayerIcon(player);
        UpdateXP();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.HeroXpChangedEvent += OnXPChanged;
            events.ItemEvent += OnItemEvent;
        });
    }

    /// <summary>
    /// Moves the bar to the share of the current level's experience gained. At the last level the next level's
    /// requirement reads 0, so the share is negative and the bar, which clamps, shows empty.
    /// </summary>
    public void UpdateXP()
    {
        if (Player.GetCurrentHero() is not { } hero)
        {
            return;
        }

        int level = hero.GetLevel();
        float current = hero.GetLevelXp(level);
        float next = hero.GetLevelXp(level + 1);
        float fraction = (hero.Xp - current) / (next - current);
        if (xpBar != null)
        {
            Slider bar = xpBar;
            bar.KillTweens();
            Tweens.To(() => bar.Value, v => bar.Value = v, fraction, XpTweenSeconds).SetTarget(bar).SetLink(bar.SceneObject);
        }

        string shown = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (levelText != null && levelText.Text != shown)
        {
            UpdateLevel();
        }
    }

    public void UpdateLevel()
    {
        if (levelText != null && Player.GetCurrentHero() is { } hero)
        {
            levelText.Text = hero.GetLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void OpenPlayerWindow()
    {
        if (WindowFactory.Instance?.GetOwnPlayerProfilePanel() is { } window)
        {
            (window.GetContentPanel() as IOwnProfileContent)?.OpenLastState();
            ActivityManager.NewActivity(window, true);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
    }

    /// <summary>The leaderboards open only for a player placed in a realm.</summary>
    public void OpenLeaderboardsWindow()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetRealmUid() == 0)
        {
            return;
        }

        // Shown bare, the window has no page of its own: it opens on its first page, the players' top lists.
        if (WindowFactory.Instance?.GetLeaderboardsWindow() is { } result)
        {
            (result.contentPanel as ILeaderboardContent)?.ShowLeaderboardsList(LeaderboardTabType.Player);
            ActivityManager.Show(result.window, true);
        }
    }

    public void OnIconChangeEventArgs(PlayerIconEventArgs iconChangeEvent) => playerIcon?.SetPlayerIcon(iconChangeEvent.player);

    public void Display() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void Reload() => throw new NotImplementedException();

    /// <summary>The unspent skill points of every category of the hero at home, or of the one held captive.</summary>
    public void UpdateSkillPoints()
    {
        Hero? hero = Player.GetCurrentHero() ?? Player.GetCurrentPlayer()?.GetHeroCapturedByEnemy();
        int sum = hero == null ? 0
            : hero.GetAvailableSkillPoints(HeroSkillCategoryType.General) + hero.GetAvailableSkillPoints(HeroSkillCategoryType.Vanquish);
        if (skillsNotification == null)
        {
            return;
        }

        if (sum < 1)
        {
            skillsNotification.SceneObject.SetActive(false);
            return;
        }

        skillsNotification.SceneObject.SetActive(true);
        skillsNotification.SetValue(sum, false);
    }

    protected override void Awake() => leaderboardsButton?.OnClick.AddListener(OpenLeaderboardsWindow);

    protected override void Start() => Init();

    protected override void OnEnable() => UpdateSkillPoints();

    protected override void OnDestroy()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.HeroXpChangedEvent -= OnXPChanged;
            subscribedEvents.ItemEvent -= OnItemEvent;
            subscribedEvents = null;
        }
    }

    private void OnXPChanged(object? sender, EventArgs args)
    {
        if (!IsDestroyed)
        {
            UpdateXP();
        }
    }

    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        if (!IsDestroyed && args.EventType == ItemEventType.PlayerIconChange && args is PlayerIconEventArgs icon)
        {
            OnIconChangeEventArgs(icon);
        }
    }
}
