using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The daily-rewards window's content: the seven days of the player's current week of the reward cycle, the days
/// claimed marked, the day streak and the VIP points of the next claim, and one button that claims today's reward.
/// </summary>
public sealed class DailyRewardsPanel : ZorvikContentPanel, IReadiedContent
{
    public const string ContentKey = "DailyRewardsPanel";
    public const string HeaderKey = "daily_rewards_header";
    public const string ClaimKey = "claim_reward_button_text";
    public const string StreakKey = "daily_rewards_day_streak";
    public const string StreakInfoKey = "daily_rewards_streak_info";
    public const int DaysShown = 7;

    /// <summary>The server's name of the VIP points, the caption of the next claim's figure.</summary>
    public const string VipPointsNameKey = "~stat_vip_point_modifier";

    /// <summary>The collect tutorials whose rewards the third and the seventh day of the first week add.</summary>
    public const string DayThreeTutorial = DailyLoginMilestones.Day3CollectTutorial;
    public const string DaySevenTutorial = DailyLoginMilestones.Day7CollectTutorial;

    public static readonly Blueprint<DailyRewardsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        DailyRewardsPanel panel = root.AddComponent<DailyRewardsPanel>();
        panel.dayContainer = WindowParts.Row("Days", rect, 8f);
        (panel.dayStreakLabel, panel.prestigeCaption, panel.prestigeQuantity) = BonusRow(rect, theme);
        panel.claimButton = FlexibleUIButton.Build(new SceneObject("Claim Button", rect.SceneObject), ButtonSkinType.Positive, ButtonScaleType.Normal, theme);
        panel.claimButton.SetText(LanguageContext.GetScriptText(ClaimKey, "Claim"));
        return panel;
    });

    private readonly List<DailyRewardDayComponent> days = [];
    private PlayerEvents? subscribedEvents;

    public RectTransform? dayContainer { get; private set; }

    public Label? dayStreakLabel { get; private set; }

    public Label? prestigeQuantity { get; private set; }

    /// <summary>The name the VIP points go by, set before their figure.</summary>
    public Label? prestigeCaption { get; private set; }

    public FlexibleUIButton? claimButton { get; private set; }

    /// <summary>The day rows of the last <see cref="Init"/>, in day order.</summary>
    public IReadOnlyList<DailyRewardDayComponent> dayComponents => days;

    /// <summary>The day of the next claim in the cycle, from 0; -1 when the player has no reward cycle.</summary>
    public int nextDay { get; private set; } = -1;

    public IReadOnlyList<DailyRewardDayComponent> GetDailyRewardDayComponents() => days;

    public DailyRewardDayComponent? GetComponentByDay(int day) => days.Find(row => IsAlive(row) && row.GetDay() == day);

    /// <summary>Builds the week again from the current player, so a claim made since shows.</summary>
    public void Init()
    {
        // The guide marks the rows held from before: the rows built now show the shown day, which is the day just
        // claimed once today's claim is made; marked by the guide after them they would show the next day as claimed.
        PopulateGuide();
        SpawnDailyRewards();
        PopulateBonusReward();
        bool due = Player.GetCurrentPlayer()?.CanOpenDailyRewardPanel() == true;
        claimButton?.SetText(LanguageContext.GetScriptText(ClaimKey, "Claim"));
        claimButton?.SetSkin(due ? ButtonSkinType.Positive : ButtonSkinType.Primary, due ? ButtonType.Default : ButtonType.Disabled, ButtonScaleType.Normal, false);
    }

    /// <summary>The seven rows of the shown day's week: the day just claimed once today's claim is made.</summary>
    public void SpawnDailyRewards()
    {
        ClearRewardComponents();
        nextDay = -1;
        if (Player.GetCurrentPlayer() is not { } player || player.GetDailyRewardList() is not { Count: > 0 } || dayContainer == null)
        {
            return;
        }

        nextDay = player.GetDailyRewardIndex();
        int shown = player.CanOpenDailyRewardPanel() ? nextDay : nextDay - 1;
        for (var i = 0; i < DaysShown; i++)
        {
            DailyRewardDayComponent row = DailyRewardDayComponent.Blueprint.Instantiate(dayContainer.SceneObject);
            // Copies of a blueprint start inactive: a row left so is skipped by the layout and never drawn.
            row.SceneObject.SetActive(true);
            days.Add(row);
        }

        InitRows(player, shown);
    }

    /// <summary>The rows again, marked against the day of the next claim.</summary>
    public void PopulateGuide()
    {
        if (Player.GetCurrentPlayer() is { } player && days.Count > 0)
        {
            InitRows(player, player.GetDailyRewardIndex());
        }
    }

    public void ClearRewardComponents()
    {
        for (int i = days.Count - 1; i >= 0; i--)
        {
            Destroy(days[i].SceneObject);
        }

        days.Clear();
    }

    /// <summary>The day streak and the VIP points the next claim brings.</summary>
    public void PopulateBonusReward()
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            ShowBonus(player, dayStreakLabel, prestigeQuantity, prestigeCaption);
        }
    }

    /// <summary>
    /// The streak's words, and apart from them the VIP points of the next claim after their own name: a bare figure
    /// beside the sentence read as its last word.
    /// </summary>
    internal static (Label Streak, Label Caption, Label Points) BonusRow(RectTransform parent, UiTheme theme)
    {
        RectTransform bonus = WindowParts.Row("Bonus", parent, 48f);
        Label streak = WindowParts.Text("Day Streak", bonus, string.Empty, theme.OptionStyle(), TextAnchor.MiddleCenter);
        RectTransform vip = WindowParts.Row("VIP", bonus, 8f);
        Label caption = WindowParts.Text("VIP Caption", vip, string.Empty, new LabelStyle(theme.Palette.MutedInk, theme.TextSizes.Option, theme.Fonts.BodyStyle, theme.Fonts.Family), TextAnchor.MiddleCenter);
        Label points = WindowParts.Text("VIP Points", vip, string.Empty, theme.OptionStyle(), TextAnchor.MiddleCenter);
        return (streak, caption, points);
    }

    /// <summary>The streak, or how to start one at 0, and the VIP points of the next claim: both windows show them alike.</summary>
    public static void ShowBonus(Player player, Label? streakLabel, Label? pointsLabel, Label? pointsCaption = null)
    {
        pointsCaption?.Text = LanguageContext.GetServerLanguageEntry(VipPointsNameKey) ?? "VIP Points";
        long streak = player.GetCounterQuantity(Counter.ConsecutiveVIPPoints);
        if (streakLabel != null)
        {
            streakLabel.Text = streak == 0
                ? LanguageContext.GetScriptText(StreakInfoKey, StreakInfoKey) ?? string.Empty
                : string.Format(CultureInfo.InvariantCulture, LanguageContext.GetScriptText(StreakKey, "{0}") ?? "{0}", streak);
        }

        if (pointsLabel != null)
        {
            pointsLabel.Text = FormatUtils.DisplayShortenedValue(player.GetPlayerVipNextDailyPoints());
        }
    }

    /// <summary>
    /// Marks the day just claimed, and reads the streak and the next claim's VIP points again: left as they were, they
    /// would still show the points of the claim just made.
    /// </summary>
    public void RefreshRewards()
    {
        if (Player.GetCurrentPlayer() is { } player && days.Count > 0)
        {
            GetComponentByDay(player.GetDailyRewardIndex() - 1)?.SetClaimed(true);
        }

        PopulateBonusReward();
    }

    public void OnClaimRewardClick()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.CanCollectDailyReward())
        {
            return;
        }

        if (new CollectDailyRewardTask().Execute())
        {
            claimButton?.SetButtonType(ButtonType.Disabled, false);
        }
        else
        {
            LogUtils.LogError("Failed to collect Daily Reward");
        }
    }

    public override void SetHeader()
    {
        if (LanguageContext.GetScriptText(HeaderKey, null) is { Length: > 0 } header)
        {
            zorvikWindow?.SetHeaderText(header, false);
        }
    }

    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        RefreshRewards();
    }

    protected override void Awake()
    {
        base.Awake();
        claimButton?.GetButton()?.OnClick.AddListener(OnClaimRewardClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.PlayerRewardEvent += OnPlayerRewardEvent;
        });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (subscribedEvents != null)
        {
            subscribedEvents.PlayerRewardEvent -= OnPlayerRewardEvent;
            subscribedEvents = null;
        }
    }

    private void OnPlayerRewardEvent(object? sender, PlayerRewardEventArgs args)
    {
        if (args.Source == RewardSource.DailyReward)
        {
            RefreshRewards();
        }
    }

    // Week start: the shown day's week, from 0 (a day before the cycle's first still counts as its week).
    private void InitRows(Player player, int shown)
    {
        IReadOnlyList<Reward> rewards = player.GetDailyRewardList() ?? [];
        int start = (shown / DaysShown) * DaysShown;
        bool firstWeek = shown < DaysShown && player.GetCounterQuantity(Counter.Dailies) < DaysShown;
        for (var i = 0; i < days.Count; i++)
        {
            int index = start + i;
            Reward? reward = index >= 0 && index < rewards.Count ? rewards[index] : null;
            string? tutorial = !firstWeek ? null : index == 2 ? DayThreeTutorial : index == 6 ? DaySevenTutorial : null;
            if (tutorial != null)
            {
                days[i].Init(Context, SharedRewardUtils.GetFlattenedRewards([.. TutorialRewards(tutorial), .. reward == null ? Array.Empty<Reward>() : [reward]]), index, shown);
            }
            else
            {
                days[i].Init(Context, reward, index, shown);
            }
        }
    }

    private static List<Reward> TutorialRewards(string subtype)
    {
        var rewards = new List<Reward>();
        if (MoldManager.Get() is not { } molds || !molds.HasMold<TutorialMold>(subtype) || molds.GetMold<TutorialMold>(subtype) is not { } tutorial)
        {
            return rewards;
        }

        for (var i = 0; i < tutorial.GetStepCount(); i++)
        {
            if ((Reward?)tutorial.GetStepAt(i)?.reward is { } reward)
            {
                rewards.Add(reward);
            }
        }

        return rewards;
    }
}
