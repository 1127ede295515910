/*
 * Fills the tab of troops the player has stationed with allies. Init reads the groups from the
 * current player, writes the limit and creates one entry per group, or shows a hint when there are
 * none. The elements list owns those entries: Clear destroys them, and the base class's Refresh
 * runs Clear before Init so that they don't pile up. A recalled entry leaves through
 * RemoveElement, which totals the entries that remain.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The donated tab: the player's troops in allies' cities, one entry per city, against the reinforcement limit.</summary>
public sealed class GarrisonDonatedHeaderComponent : GarrisonHeaderBase
{
    public const string LimitStat = "march_stationed_units_limit";

    private readonly List<SceneObject> elements = [];

    public Label? deployedTroopValue { get; set; }

    public Label? deployLimit { get; set; }

    public Blueprint<GarrisonDonatedComponent> listBlueprint { get; set; } = GarrisonDonatedComponent.Blueprint;

    public Transform? listTransform { get; set; }

    public SceneObject? noTroopsLabel { get; set; }

    public SceneObject? noAlliance { get; set; }

    public IReadOnlyList<SceneObject> listElements => elements;

    public override void Clear()
    {
        foreach (SceneObject element in elements)
        {
            EngineObject.Destroy(element);
        }

        elements.Clear();
        noTroopsLabel?.SetActive(false);
        noAlliance?.SetActive(false);
    }

    public override void Init()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // A player without this stat gets a limit of 0.
        int limit = (int)(player.CalculateStat(LimitStat, 0)?.CalculateValue() ?? 0);
        List<StationedUnits> groups = player.GetStationedUnits();
        if (deployLimit != null)
        {
            // The limit is compared with the number of groups, not of troops: 3 groups under a
            // limit of 5 show 3 against 5.
            deployLimit.Text = FormatUtils.LargeValueFormat(groups.Count) + " / " + FormatUtils.LargeValueFormat(limit);
        }

        if (groups.Count == 0)
        {
            // Exactly one of the two hints is shown: the alliance one without an alliance, the
            // troop one with it.
            noAlliance?.SetActive(!player.HasAlliance());
            noTroopsLabel?.SetActive(player.HasAlliance());
            SetDeployed(0);
            return;
        }

        // The loop runs over a copy, so a change to the player's list while entries are being set
        // up can't break the enumeration.
        foreach (StationedUnits group in groups.ToList())
        {
            GarrisonDonatedComponent entry = listBlueprint.Instantiate(listTransform?.SceneObject);
            entry.SceneObject.SetActive(true);
            // The entry gets this tab as its parent, through which it later reports its removal or
            // a refusal.
            entry.Init(this, group);
            elements.Add(entry.SceneObject);
        }

        SetDeployed(groups.Sum(group => group.GetUnitCount()));
    }

    /// <summary>
    /// Sums the entries and not the model, which may still hold troops whose recall has only just
    /// started.
    /// </summary>
    public void RefreshTroopValue() => SetDeployed(elements.Sum(entry => entry.GetComponent<GarrisonDonatedComponent>()?.GetUnitQuantity() ?? 0));

    public void RemoveElement(SceneObject element)
    {
        EngineObject.Destroy(element);
        // The entry must leave the list before RefreshTroopValue, or its troops would still be
        // counted.
        elements.Remove(element);
        if (elements.Count == 0)
        {
            noTroopsLabel?.SetActive(true);
        }

        RefreshTroopValue();
    }

    /// <summary>The own alliance's information page, or the recommended alliances without one.</summary>
    public void OnAllianceJoinClick() => HudAllianceButton.ShowOwnOrRecommendedAlliance(true, newActivity: false);

    private void SetDeployed(long quantity)
    {
        if (deployedTroopValue != null)
        {
            deployedTroopValue.Text = FormatUtils.LargeValueFormat(quantity);
        }
    }
}
