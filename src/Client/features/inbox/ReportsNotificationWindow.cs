/*
 * Fills the report window from one notification and hides the sections that have nothing to show.
 * Refresh writes the texts, place and subject first, even for null data, then goes through loot,
 * improvements, carriers, troops and reward groups. Each section tests its own content and sets
 * its own visibility, so a report with loot but no troops shows just the former. Loot tiles,
 * improvement rows and reward groups are made anew on each pass; the three private lists hold them
 * so that the next pass can clear them first.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Improvements;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// The Reports tab's detail window: the place split at ": ", what it is about, the loot, a level-up's improvements, the carriers and
/// troops of the player's march, and the report's reward groups.
/// </summary>
public sealed partial class ReportsNotificationWindow : NotificationInformationWindowBase
{
    public RichLabel? subHeaderText;
    public NotificationSubjectComponent? subjectComponent;
    public SceneObject? locationArea;
    public Label? locationLabel;
    public Label? locationCoordinates;
    public SceneObject? bonusLootArea;
    public RectTransform? bonusLootContainer;
    public SceneObject? improvementsArea;
    public Blueprint<ImprovementElement>? improvementsBlueprint;
    public RectTransform? improvementsContainer;
    public NotificationPanelSquadComponent? squadComponent;
    public NotificationPanelTroopsComponent? troopsComponent;
    public RectTransform? rewardContainerContainer;

    /// <summary>
    /// Objects made by the last pass, in one list per section; a section is cleared through its
    /// list before it is filled again, or old entries would pile up beside the new.
    /// </summary>
    private readonly List<SceneObject> bonusLootSlots = [];
    private readonly List<SceneObject> improvementRows = [];
    private readonly List<SceneObject> rewardContainers = [];

    protected override void Refresh(NotificationData? data)
    {
        // These calls accept null data: the texts are then written as null and their labels
        // hidden.
        WriteShown(informationHeaderText, data?.notificationHeader);
        WriteShown(subHeaderText, data?.notificationSubHeader);
        WriteShown(informationText, data?.notificationBody);
        ShowPlace(data?.mapLocation, locationArea, locationLabel, locationCoordinates);

        subjectComponent?.Init(Context, data?.notificationSubject);
        subjectComponent?.SetOnClick(data?.notificationActions);
        // The sections below read the data directly, so they are skipped without it and keep their
        // earlier state.
        if (data == null)
        {
            return;
        }

        SetRewards(data.rewards);
        SetImprovements(data.improvements);
        SetCarriers(data.playerSquad);
        Player? player = Player.GetCurrentPlayer();
        // Troops are looked up for the current player alone; with no current player, or no entry
        // for them in the report, the troops section is hidden.
        if (player != null && data.playerTroops.TryGetValue(player, out List<Unit>? units))
        {
            SetTroops(player, units);
        }
        else
        {
            troopsComponent?.SceneObject.SetActive(false);
        }

        NotificationRewardGroups.Clear(rewardContainers);
        if (rewardContainerContainer != null)
        {
            foreach ((string title, List<IRewardable> items) in data.rewardables)
            {
                // Receives the tracking list along with the group; the list's count afterwards
                // decides whether the container is shown.
                NotificationRewardGroups.AddGroup(rewardContainerContainer, Context, title, items, rewardContainers);
            }
        }

        rewardContainerContainer?.SceneObject.SetActive(rewardContainers.Count > 0);
    }

    /// <summary>Every rewardable of every reward as a tile; the loot area only when there is one.</summary>
    public void SetRewards(List<Reward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        // Clearing comes first, so the count below covers this report's tiles only: two rewards
        // with two and one rewardables give three tiles, and none hides the area.
        NotificationRewardGroups.Clear(bonusLootSlots);
        if (bonusLootContainer != null)
        {
            foreach (IRewardable rewardable in rewards.SelectMany(reward => reward.GetRewardables()))
            {
                bonusLootSlots.Add(NotificationRewardGroups.AddTile(bonusLootContainer, Context, rewardable).SceneObject);
            }
        }

        bonusLootArea?.SetActive(bonusLootSlots.Count > 0);
    }

    /// <summary>A row per improvement; no improvements, no area.</summary>
    public void SetImprovements(List<ImprovementModel>? improvements)
    {
        NotificationRewardGroups.Clear(improvementRows);
        // Set before the early return, so a null or empty list still hides the area and its title.
        improvementsArea?.SetActive(improvements is { Count: > 0 });
        if (improvements == null || improvementsBlueprint == null || improvementsContainer == null)
        {
            return;
        }

        foreach (ImprovementModel improvement in improvements)
        {
            ImprovementElement element = improvementsBlueprint.Instantiate(improvementsContainer.SceneObject, BlueprintPlacement.Normalised2D);
            element.Populate(improvement);
            element.SceneObject.SetActive(true);
            improvementRows.Add(element.SceneObject);
        }
    }

    /// <summary>The march's carriers, shown only when it had one.</summary>
    public void SetCarriers(List<MarchCarrier> carriers)
    {
        ArgumentNullException.ThrowIfNull(carriers);
        squadComponent?.SceneObject.SetActive(carriers.Count > 0);
        // Init runs only for a non-empty list; an empty one just hides the component, which keeps
        // its previous content.
        if (carriers.Count > 0)
        {
            squadComponent?.Init(Context, carriers);
        }
    }

    /// <summary>
    /// Same pattern as SetCarriers: an empty list hides the component without calling Init. The
    /// list must not be null, since its count is read at once.
    /// </summary>
    public void SetTroops(Player player, List<Unit> units)
    {
        troopsComponent?.SceneObject.SetActive(units.Count > 0);
        if (units.Count > 0)
        {
            troopsComponent?.Init(player, Context, units);
        }
    }

    /// <summary>
    /// Writes the text and shows the label only when there is some, so an empty line takes no
    /// visible place; a null label skips the visibility step.
    /// </summary>
    private static void WriteShown(TextGraphic? label, string? text)
    {
        WriteText(label, text);
        label?.SceneObject.SetActive(!string.IsNullOrEmpty(text));
    }
}
