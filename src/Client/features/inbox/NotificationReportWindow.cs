using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// The detail window of a tab: the record's header, sub-header and text, the place split at ": ", and its reward groups
/// and rewards as tiles.
/// </summary>
public sealed partial class NotificationReportWindow : NotificationInformationWindowBase
{
    private const string LocationSeparator = ": ";

    public Label? headerText;
    public RichLabel? subHeaderText;
    public RichLabel? bodyText;
    public SceneObject? locationArea;
    public Label? locationLabel;
    public Label? locationCoordinates;
    public RectTransform? rewardsContainer;

    private readonly List<SceneObject> rewardParts = [];

    protected override void Refresh(NotificationData? data)
    {
        SetText(headerText, data?.notificationHeader);
        SetText(subHeaderText, data?.notificationSubHeader);
        SetText(bodyText, data?.notificationBody);
        string? place = data?.mapLocation;
        int split = place?.IndexOf(LocationSeparator, StringComparison.Ordinal) ?? -1;
        locationArea?.SetActive(split > 0);
        if (split > 0)
        {
            SetText(locationLabel, place![..split]);
            SetText(locationCoordinates, place[(split + LocationSeparator.Length)..]);
        }

        ShowRewards(data);
    }

    private void ShowRewards(NotificationData? data)
    {
        rewardParts.ForEach(EngineObject.Destroy);
        rewardParts.Clear();
        if (rewardsContainer == null || data == null)
        {
            return;
        }

        foreach ((string title, List<IRewardable> rewardables) in data.rewardables)
        {
            AddGroup(title, rewardables);
        }

        List<IRewardable> rewards = [.. data.rewards.SelectMany(reward => reward.GetRewardables())];
        if (rewards.Count > 0)
        {
            AddGroup(BasicTranslation(NotificationDefines.OtherRewards), rewards);
        }

        rewardsContainer.SceneObject.SetActive(rewardParts.Count > 0);
    }

    private void AddGroup(string title, List<IRewardable> rewardables)
    {
        Label heading = WindowParts.Text("Reward Title", rewardsContainer!, title, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        rewardParts.Add(heading.SceneObject);
        RectTransform tiles = WindowParts.Row("Reward Tiles", rewardsContainer!, 8f, TextAnchor.MiddleLeft);
        rewardParts.Add(tiles.SceneObject);
        foreach (IRewardable rewardable in rewardables)
        {
            ItemQuantityComponent tile = TooltipPanel.RewardBlueprint.Instantiate(tiles.SceneObject, BlueprintPlacement.Normalised2D);
            tile.Init(Context, rewardable, null, true);
            tile.SceneObject.SetActive(true);
        }
    }

    private static string BasicTranslation(string key) => Core.Language.LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    private static void SetText(TextGraphic? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
            label.SceneObject.SetActive(!string.IsNullOrEmpty(text));
        }
    }
}
