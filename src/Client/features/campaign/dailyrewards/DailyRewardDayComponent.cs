using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>One day of the daily rewards: its number, its rewards with their quantities, today's colours and the claimed mark.</summary>
public class DailyRewardDayComponent : ZorvikContentSubComponent
{
    public const string DayKey = "day_text";
    public const string ClaimedKey = "daily_reward_claimed";
    public const string TodayKey = "daily_reward_today";
    public const float TileWidth = 160f;
    public const float TileHeight = 220f;

    // The day's number, smaller than a title so that it fits the header under "Day".
    private const float NumberSize = 34f;

    private const float RewardSpacing = 6f;
    private const float RewardMargin = 6f;

    public static readonly Blueprint<DailyRewardDayComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Daily Reward Day", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = TileWidth;
        size.MinHeight = size.PreferredHeight = TileHeight;
        DailyRewardDayComponent day = root.AddComponent<DailyRewardDayComponent>();
        day.border = root.AddComponent<Image>();
        day.background = UiObjects.Create<Image>("Background", rect, image => image.RectTransform.Stretch(3f, 3f, 3f, 3f));
        day.gradient = UiObjects.Create<Image>("Gradient", rect, image => image.RectTransform.Stretch(left: 3f, bottom: 3f, right: 3f, top: TileHeight - 60f));
        day.headerBackground = UiObjects.Create<Image>("Header", rect, image => image.RectTransform.Stretch(left: 3f, bottom: TileHeight - 64f, right: 3f, top: 3f));

        // A claimed day is dimmed under its words and rewards, which stay legible over it.
        day.overlay = UiObjects.Create<Image>("Overlay", rect, image => image.RectTransform.Stretch()).SceneObject;
        day.overlay.GetComponent<Image>()!.Color = theme.Palette.Backdrop;
        foreach (Image image in new[] { day.border, day.background, day.gradient, day.headerBackground, day.overlay.GetComponent<Image>()! })
        {
            image.RaycastTarget = false;
        }

        // "Day" over its number, each in a line as tall as its letters.
        day.dayLabel = Text("Day", rect, LanguageContext.GetScriptText(DayKey, "Day") ?? "Day", theme.BodyStyle() with { FontSize = theme.TextSizes.Caption }, 4f, 28f);
        day.numberLabel = Text("Number", rect, string.Empty, theme.TitleStyle() with { FontSize = NumberSize }, 26f, 62f);
        RectTransform rewards = WindowParts.Row("Rewards", rect, RewardSpacing);
        rewards.Stretch(left: RewardMargin, bottom: 40f, right: RewardMargin, top: 70f);
        day.rewardsTransform = rewards;
        Label tick = Text("Tickmark", rect, LanguageContext.GetScriptText(ClaimedKey, "Claimed") ?? "Claimed", theme.BodyStyle(), TileHeight - 44f, TileHeight - 8f);
        tick.Color = theme.Palette.Success;
        day.tickmark = tick.SceneObject;
        // Today's band, lit where the others say "Claimed", says what it is until its reward is taken.
        Label today = Text("Today", rect, LanguageContext.GetScriptText(TodayKey, "Today") ?? "Today", theme.BodyStyle(), TileHeight - 44f, TileHeight - 8f);
        today.Color = theme.Palette.Backdrop with { A = 1f };
        day.todayMark = today.SceneObject;
        today.SceneObject.SetActive(false);
        day.SetClaimed(false);
        return day;
    });

    public Label? dayLabel;
    public Label? numberLabel;
    public SceneObject? overlay;
    public SceneObject? tickmark;
    public SceneObject? todayMark;
    public Image? border;
    public Image? background;
    public Image? headerBackground;
    public Image? gradient;
    public RectTransform? rewardsTransform;

    private readonly List<ItemQuantityComponent> tiles = [];
    private bool isToday;

    /// <summary>The day, counted from 0.</summary>
    public int day { get; private set; }

    public FlattenedRewards? flattenedRewards { get; private set; }

    /// <summary>The reward tiles shown, hero experience first, then currencies, items and units.</summary>
    public IReadOnlyList<ItemQuantityComponent> rewardComponents => tiles;

    public int GetDay() => day;

    public void Init(IPanelContext? panelContext, Reward? reward, int dayIndex, int currentDay) =>
        Init(panelContext, reward == null ? null : SharedRewardUtils.GetFlattenedRewards([reward]), dayIndex, currentDay);

    public void Init(IPanelContext? panelContext, FlattenedRewards? rewards, int dayIndex, int currentDay)
    {
        SetContext(panelContext);
        flattenedRewards = rewards;
        SetStyle(dayIndex, currentDay);
        ShowRewards();
    }

    /// <summary>Numbers the day (01 to 09, then 10 on), marks the days claimed and colours today apart from the others.</summary>
    public void SetStyle(int dayIndex, int currentDay)
    {
        day = dayIndex;
        if (numberLabel != null)
        {
            numberLabel.Text = (dayIndex + 1).ToString("00", CultureInfo.InvariantCulture);
        }

        if (dayLabel != null)
        {
            dayLabel.Color = Color.White;
        }

        bool today = dayIndex == currentDay;
        isToday = today;
        SetClaimed(today ? Player.GetCurrentPlayer()?.CanOpenDailyRewardPanel() == false : dayIndex < currentDay);
        Paint(border, today ? ColorDefines.dailyRewardSelectedColor : ColorDefines.ocean50Color);
        Paint(gradient, today ? ColorDefines.dailyRewardSelectedColor : ColorDefines.dailyRewardUnselectedGradientColor);
        Paint(background, today ? ColorDefines.ocean30Color : ColorDefines.dailyRewardUnselectedBackgroundColor);
        Paint(headerBackground, today ? ColorDefines.dailyRewardSelectedHeaderColor : ColorDefines.dailyRewardUnselectedHeaderColor);
    }

    public void SetClaimed(bool claimed)
    {
        tickmark?.SetActive(claimed);
        overlay?.SetActive(claimed);
        // One word on the band: "Today" gives way to "Claimed" once the day's reward is taken.
        todayMark?.SetActive(isToday && !claimed);
    }

    private void ShowRewards()
    {
        ShowRewards(this, rewardsTransform, flattenedRewards, tiles);
        FitTiles();
    }

    // The first week's third and seventh days give a tutorial's reward beside the day's own: tiles that would run past
    // the day's sides are made smaller, all alike, so that they stand side by side within it.
    private void FitTiles()
    {
        float width = (SceneObject.GetComponent<LayoutElement>()?.PreferredWidth ?? TileWidth) - (2f * RewardMargin);
        int count = tiles.Count;
        if (count < 2 || (count * TooltipPanel.RewardSide) + ((count - 1) * RewardSpacing) <= width)
        {
            return;
        }

        float side = (width - ((count - 1) * RewardSpacing)) / count;
        foreach (ItemQuantityComponent tile in tiles)
        {
            if (tile.layoutElement is { } size)
            {
                size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = side;
            }
        }
    }

    /// <summary>Replaces the day's reward tiles under the parent with one per hero experience, currency, item and unit of the rewards.</summary>
    public static void ShowRewards(ZorvikContentSubComponent owner, RectTransform? parent, FlattenedRewards? rewards, List<ItemQuantityComponent> tiles)
    {
        for (int i = tiles.Count - 1; i >= 0; i--)
        {
            Destroy(tiles[i].SceneObject);
        }

        tiles.Clear();
        if (parent == null || rewards == null)
        {
            return;
        }

        if (rewards.heroXpGain > 0)
        {
            Tile(parent, tiles).InitHeroXp(owner.Context, rewards.heroXpGain, null, true);
        }

        foreach (var rewardable in (rewards.currencies ?? []).Cast<Data.Documents.IRewardable>()
                     .Concat(rewards.items ?? []).Concat(rewards.units ?? []))
        {
            Tile(parent, tiles).Init(owner.Context, rewardable, null, true);
        }
    }

    private static ItemQuantityComponent Tile(RectTransform parent, List<ItemQuantityComponent> tiles)
    {
        ItemQuantityComponent tile = TooltipPanel.RewardBlueprint.Instantiate(parent.SceneObject);
        tile.SceneObject.SetActive(true);
        tiles.Add(tile);
        return tile;
    }

    private static void Paint(Image? image, Color colour)
    {
        if (image != null)
        {
            image.Color = colour;
        }
    }

    private static Label Text(string name, RectTransform parent, string text, LabelStyle style, float top, float bottom)
    {
        Label label = WindowParts.Text(name, parent, text, style, TextAnchor.MiddleCenter);
        label.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        label.RectTransform.Stretch(left: 0f, bottom: TileHeight - bottom, right: 0f, top: top);
        label.RaycastTarget = false;
        return label;
    }
}
