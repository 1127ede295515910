/*
 * Builds and fills one tile of the advent calendar. The blueprint lays out a fixed-size face with
 * a number strip at the top, a reward row below it and a claimed mark stretched over the whole
 * tile, hidden at first. A copy then gets its day through Init, which sets the number, the rewards
 * and the claimed state together; PlayClaimAnimation later turns the same tile to claimed without
 * another Init.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>One special day of the advent calendar: its number, its reward, and a claimed mark once the day is taken.</summary>
public class SpecialDailyRewardDayComponent : ZorvikContentSubComponent
{
    public const float TileWidth = 120f;
    public const float TileHeight = 150f;

    public static readonly Blueprint<SpecialDailyRewardDayComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Special Daily Reward Day", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = TileWidth;
        size.MinHeight = size.PreferredHeight = TileHeight;
        SpecialDailyRewardDayComponent day = root.AddComponent<SpecialDailyRewardDayComponent>();
        Image face = root.AddComponent<Image>();
        face.Color = ColorDefines.dailyRewardSelectedHeaderColor;
        face.RaycastTarget = false;
        day.numberLabel = WindowParts.Text("Number", rect, string.Empty, theme.TitleStyle(), TextAnchor.MiddleCenter);
        // Keeps the number out of any layout group's placing, so the stretch that follows decides
        // where it sits.
        day.numberLabel.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // The strip is 36 high: 150 less 110 below and 4 above. It ends 40 from the top and the
        // reward row starts at 44, so the two do not overlap.
        day.numberLabel.RectTransform.Stretch(left: 0f, bottom: TileHeight - 40f, right: 0f, top: 4f);
        RectTransform rewards = WindowParts.Row("Rewards", rect, 4f);
        rewards.Stretch(left: 4f, bottom: 8f, right: 4f, top: 44f);
        day.rewardContainer = rewards;
        day.claimedMark = UiObjects.Create<Image>("Claimed", rect, image => image.RectTransform.Stretch()).SceneObject;
        day.claimedMark.GetComponent<Image>()!.Color = theme.Palette.Backdrop;
        day.claimedMark.GetComponent<Image>()!.RaycastTarget = false;
        Label tick = WindowParts.Text("Tickmark", day.claimedMark.GetComponent<Image>()!.RectTransform, LanguageContext.GetScriptText(DailyRewardDayComponent.ClaimedKey, "Claimed") ?? "Claimed",
            theme.BodyStyle(), TextAnchor.MiddleCenter);
        tick.Color = theme.Palette.Success;
        tick.RectTransform.Stretch();
        day.claimedMark.SetActive(false);
        return day;
    });

    private readonly List<ItemQuantityComponent> tiles = [];

    public Label? numberLabel { get; private set; }

    public RectTransform? rewardContainer { get; private set; }

    public SceneObject? claimedMark { get; private set; }

    public int level { get; private set; }

    public bool claimed { get; private set; }

    public IReadOnlyList<ItemQuantityComponent> rewardComponents => tiles;

    /// <summary>The level's day and reward; claimed once the player's calendar has reached the level.</summary>
    public void Init(Reward? reward, int dayLevel, int achievedLevel)
    {
        level = dayLevel;
        if (numberLabel != null)
        {
            numberLabel.Text = dayLevel.ToString("00", CultureInfo.InvariantCulture);
        }

        ShowRewards(reward);
        // An achieved level of 0 means no day is taken yet, so nothing is marked. With level 3
        // achieved, days 1 to 3 are claimed and day 4 is not.
        SetClaimed(achievedLevel != 0 && achievedLevel >= dayLevel);
    }

    /// <summary>The day just taken: its reward shown and the claimed mark over it.</summary>
    public void PlayClaimAnimation()
    {
        rewardContainer?.SceneObject.SetActive(true);
        SetClaimed(true);
    }

    /// <summary>
    /// Flag and mark change together here, so the claimed property agrees with what the tile shows.
    /// </summary>
    private void SetClaimed(bool isClaimed)
    {
        claimed = isClaimed;
        claimedMark?.SetActive(isClaimed);
    }

    /// <summary>
    /// The single reward is wrapped in a list because the flattening takes several; a null reward
    /// is passed on as null, not as an empty list.
    /// </summary>
    private void ShowRewards(Reward? reward) =>
        DailyRewardDayComponent.ShowRewards(this, rewardContainer, reward == null ? null : SharedRewardUtils.GetFlattenedRewards([reward]), tiles);
}
