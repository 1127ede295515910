/*
 * Fills a report's detail window from one notification record. Refresh writes the texts, splits
 * the place into a label and coordinates, then passes the record to ShowRewards, which destroys
 * the parts made by the last refresh and builds new ones. The rewardParts list carries those parts
 * from one refresh to the next, so an object added under the container without being listed there
 * would outlive its record.
 */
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
        // No place and no separator both give -1. "Camp: 12, 40" gives 4, so the label reads
        // "Camp" and the coordinates start at 4 + 2 as "12, 40". A place that begins with the
        // separator gives 0 and hides the area too.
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
        // Runs before the null check, so a refresh without a record still removes the old tiles.
        NotificationRewardGroups.Clear(rewardParts);
        if (rewardsContainer == null || data == null)
        {
            return;
        }

        foreach ((string title, List<IRewardable> rewardables) in data.rewardables)
        {
            NotificationRewardGroups.AddGroup(rewardsContainer, Context, title, rewardables, rewardParts);
        }

        // One reward can hold several rewardables; they are flattened so that all of them share a
        // single heading.
        List<IRewardable> rewards = [.. data.rewards.SelectMany(reward => reward.GetRewardables())];
        if (rewards.Count > 0)
        {
            NotificationRewardGroups.AddGroup(rewardsContainer, Context, BasicTranslation(NotificationDefines.OtherRewards), rewards, rewardParts);
        }

        // An empty group adds no parts, so a count of zero means there was nothing to show.
        rewardsContainer.SceneObject.SetActive(rewardParts.Count > 0);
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
