/*
 * Shows one combat report in the objects that Build made. Refresh is the entry point: it sets the
 * place and banner, works out each side's result, fills the two sides, then the loot, squads,
 * troops and reward groups. The order matters in one place: ShowDefender must run before
 * SpawnTroops, because unowned guards copy the name and picture from the defender's panel. The
 * window is reused between reports, so the lists of spawned tiles and groups are cleared before
 * they are filled again.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// The detail window of the Combat tab: a fight as two sides, each with its own result, losses and troops, under a
/// banner in the colour of the player's result, what the report is about (a gather's amount), then the loot and the report's groups.
/// </summary>
public sealed partial class CombatNotificationWindow : NotificationInformationWindowBase
{
    /// <summary>
    /// The parts are nullable and reached through null checks, so a window with some of them unset
    /// still shows the rest.
    /// </summary>
    public SceneObject? combatResultArea;
    public Label? combatResultText;
    public SceneObject? locationArea;
    public Label? locationText;
    public Label? locationSubText;
    public Image? headerBackgroundImage;
    public Image? headerBackgroundDecal;
    public Image? headerBackgroundUnderline;
    public SceneObject? combatantArea;
    public SceneObject? attackerArea;
    public SceneObject? defenderArea;
    public CombatantNotificationComponent? attackerComponent;
    public CombatantNotificationComponent? defenderComponent;
    public List<Button> buttons = [];
    public NotificationSubjectComponent? subjectComponent;
    public SceneObject? arivalTimeArea;
    public Label? arivalTimeText;
    public Blueprint<NotificationPanelTroopsComponent>? troopComponentBlueprint;
    public RectTransform? attackerTroopsContainer;
    public RectTransform? defenderTroopsContainer;
    public SceneObject? troopArea;
    public SceneObject? attackerTroopArea;
    public SceneObject? defenderTroopArea;
    public SceneObject? resourcesAddedArea;
    public RectTransform? resourcesAddedContainer;
    public SceneObject? squadArea;
    public NotificationPanelSquadComponent? attackerSquadComponent;
    public NotificationPanelSquadComponent? defenderSquadComponent;
    public RectTransform? rewardContainerContainer;

    /// <summary>
    /// Tiles made by the last SetRewards, kept so that the next call can remove them; their count
    /// also decides whether the loot area shows.
    /// </summary>
    private readonly List<SceneObject> bonusLootSlots = [];
    /// <summary>
    /// Groups of items and of text lines share this list, so one clear removes both kinds.
    /// </summary>
    private readonly List<SceneObject> rewardContainers = [];

    /// <summary>
    /// Null data returns before anything is touched, so the window keeps showing what it last
    /// showed.
    /// </summary>
    protected override void Refresh(NotificationData? data)
    {
        if (data == null)
        {
            return;
        }

        ShowPlace(data.mapLocation, locationArea, locationSubText, locationText);
        ShowBanner(data.combatOutcome);
        // The banner takes data.combatOutcome as it is, but the sides need the attacker's own
        // result. With a notification, its source decides how the outcome is turned into that;
        // without one, the outcome is used unchanged. The defender then gets the inverse.
        CombatOutcome attacker = notification == null ? data.combatOutcome : GetMarchOutcomeForDisplay(notification.source, data.combatOutcome);
        CombatOutcome defender = InvertMarchOutcome(attacker);
        combatantArea?.SetActive(data.playerID >= 0 || data.defenderID >= 0 || data.locationSubtype != null);
        // An id of 0 counts as a player. A negative one, such as -1, hides the half and skips
        // SetPlayer, so the panel's old contents stay but out of sight.
        attackerArea?.SetActive(data.playerID >= 0);
        if (data.playerID >= 0)
        {
            attackerComponent?.SetPlayer(data.playerID, data.attackerArmy, attacker);
        }

        ShowDefender(data, defender);
        if (buttons.Count > 0)
        {
            buttons[0].SceneObject.SetActive(data.notificationActions.Count > 0);
        }

        arivalTimeArea?.SetActive(!string.IsNullOrEmpty(data.arivalTime));
        WriteText(arivalTimeText, data.arivalTime);
        // What the report is about beyond the fight: a gather's place and the amount it brought home.
        subjectComponent?.Init(Context, data.notificationSubject);
        subjectComponent?.SetOnClick(data.notificationActions);
        SetRewards(data.rewards);
        ShowSquads(data);
        SpawnTroops(data.attackerArmy?.troopData, true);
        SpawnTroops(data.defenderArmy?.troopData, false);
        troopArea?.SetActive(data.attackerArmy != null || data.defenderArmy != null);
        // Cleared before the container is checked, so old groups go even when no new ones can be
        // added. Item groups are then added ahead of the groups of text lines.
        NotificationRewardGroups.Clear(rewardContainers);
        if (rewardContainerContainer != null)
        {
            foreach ((string title, List<IRewardable> items) in data.rewardables)
            {
                NotificationRewardGroups.AddGroup(rewardContainerContainer, Context, title, items, rewardContainers);
            }

            foreach ((string title, List<string> lines) in data.otherRewards)
            {
                NotificationRewardGroups.AddLines(rewardContainerContainer, title, lines, rewardContainers);
            }
        }
    }

    /// <summary>Every rewardable of every reward as a tile; the loot area only when there is one.</summary>
    public void SetRewards(List<Reward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        // Old tiles go first because the count below decides whether the area shows; leftovers
        // would keep it open for a report without loot.
        NotificationRewardGroups.Clear(bonusLootSlots);
        if (resourcesAddedContainer != null)
        {
            foreach (IRewardable rewardable in rewards.SelectMany(reward => reward.GetRewardables()))
            {
                bonusLootSlots.Add(NotificationRewardGroups.AddTile(resourcesAddedContainer, Context, rewardable).SceneObject);
            }
        }

        // Rewards that yield 2, 0 and 1 rewardables give 3 tiles and an open area; an empty list,
        // or rewards that yield nothing, closes it.
        resourcesAddedArea?.SetActive(bonusLootSlots.Count > 0);
    }

    /// <summary>A block per entry of the side's troops; guards that belong to nobody take the defender's name and picture.</summary>
    public void SpawnTroops(List<MarchTroopCombatData>? troops, bool attacker)
    {
        SceneObject? area = attacker ? attackerTroopArea : defenderTroopArea;
        RectTransform? parent = attacker ? attackerTroopsContainer : defenderTroopsContainer;
        // Null and empty differ. Null hides the side and returns before the clearing loop, so
        // earlier blocks remain under the hidden area; an empty list leaves the side shown and
        // removes them.
        area?.SetActive(troops != null);
        if (troops == null || parent == null || troopComponentBlueprint == null)
        {
            return;
        }

        // Runs from the last child to the first, so the indexes still to come stay valid even if a
        // destroyed child leaves its parent at once: with 3 children it visits 2, 1, 0.
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            Destroy(parent.GetChild(i).SceneObject);
        }

        foreach (MarchTroopCombatData troop in troops)
        {
            NotificationPanelTroopsComponent block = troopComponentBlueprint.Instantiate(parent.SceneObject, BlueprintPlacement.Normalised2D);
            block.Init(troop, Context, !attacker);
            // Only units whose keys name no owner are a place's guards: a player's troops the report leaves unnamed
            // (the player's own, in a fight with a place) keep their owner's name.
            if (troop.playerUid == -1)
            {
                // Comes after Init so that the defender's name and picture replace what Init set.
                // Both are read from the defender's panel, which must already be filled.
                block.OverideHeader(defenderComponent?.nameText?.Text, defenderComponent?.combatantImage?.Sprite);
                defenderComponent?.ShowPictureIn(block.playerIcon?.playerIcon);
            }

            // Switched on last, once the header and picture are final.
            block.SceneObject.SetActive(true);
        }
    }

    // The banner takes the player's result colour, its backdrop and decal faint, its underline full.
    private void ShowBanner(CombatOutcome outcome)
    {
        // Error stands for a report without a fight result: the plain header is shown in place of
        // the banner, and the banner's colours and text are left alone.
        bool fight = outcome != CombatOutcome.Error;
        informationHeaderText?.SceneObject.SetActive(!fight);
        combatResultArea?.SetActive(fight);
        if (!fight)
        {
            return;
        }

        Color colour = GetCombatResultColor(outcome);
        Tint(headerBackgroundImage, colour.WithAlpha(0.2f));
        Tint(headerBackgroundDecal, colour.WithAlpha(0.05f));
        Tint(headerBackgroundUnderline, colour);
        // The header label is hidden during a fight but still supplies the banner's text, so it
        // must hold the title by the time this runs.
        WriteText(combatResultText, informationHeaderText?.Text);
    }

    /// <summary>
    /// The first match wins: location, then structure, then player. A report with both a location
    /// and defenderID 7 is shown as the location, and the id is not used. With none of the three,
    /// the half is hidden and the panel is not refilled.
    /// </summary>
    private void ShowDefender(NotificationData data, CombatOutcome outcome)
    {
        bool shown = true;
        if (data.locationSubtype != null)
        {
            defenderComponent?.SetLocation(data.locationSubtype, data.defenderArmy, outcome);
        }
        else if (data.structureSubtype != null)
        {
            defenderComponent?.SetStructure(data.structureSubtype, data.defenderArmy, outcome);
        }
        else if (data.defenderID >= 0)
        {
            defenderComponent?.SetPlayer(data.defenderID, data.defenderArmy, outcome);
        }
        else
        {
            shown = false;
        }

        defenderArea?.SetActive(shown);
    }

    /// <summary>
    /// A side's component is filled only when its squad list has entries, and otherwise hidden with
    /// its old contents. With 2 entries for the attacker and 0 for the defender, the area shows
    /// with the attacker's squad alone. Both lists must be non-null.
    /// </summary>
    private void ShowSquads(NotificationData data)
    {
        bool attacker = data.playerSquad.Count > 0;
        bool defender = data.defenderSquad.Count > 0;
        attackerSquadComponent?.SceneObject.SetActive(attacker);
        defenderSquadComponent?.SceneObject.SetActive(defender);
        if (attacker)
        {
            attackerSquadComponent?.Init(Context, data.playerSquad);
        }

        if (defender)
        {
            defenderSquadComponent?.Init(Context, data.defenderSquad);
        }

        squadArea?.SetActive(attacker || defender);
    }

    /// <summary>
    /// Replaces the whole colour, alpha included, so a faint tint must carry its alpha in the
    /// argument.
    /// </summary>
    private static void Tint(Image? image, Color colour)
    {
        if (image != null)
        {
            image.Color = colour;
        }
    }
}
