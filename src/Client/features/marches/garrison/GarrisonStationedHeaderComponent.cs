/*
 * Fills the tab of allied troops held in the player's home garrison. Init finds the garrison
 * structure, shows its load against its capacity and creates one entry per owner from
 * GroupByOwner. The elements list owns the entries, which Clear destroys before a rebuild.
 * RemoveElement takes out a dismissed entry and recounts from those left. Both paths end in
 * ShowCapacity, which sets the bar through UpdateSlider and writes the exact numbers beside it.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The stationed tab: allies' troops in the home garrison, one entry per ally, under the capacity bar.</summary>
public sealed class GarrisonStationedHeaderComponent : GarrisonHeaderBase
{
    public const string garrisonCapacityTranslate = GarrisonTexts.Capacity;

    // Below this share the bar would vanish, above the other it would look full; both keep a sliver of the other side.
    private const float LeastShown = 0.011f;
    private const float MostShown = 0.99f;

    private readonly List<SceneObject> elements = [];

    public Label? garrisonCapacityLabel { get; set; }

    public Slider? fullCapacitySlider { get; set; }

    public Label? troopValue { get; set; }

    public Blueprint<GarrisonStationedComponent> stationedComponentBlueprint { get; set; } = GarrisonStationedComponent.Blueprint;

    public Transform? listTransform { get; set; }

    public SceneObject? noTroopsLabel { get; set; }

    public SceneObject? noAlliance { get; set; }

    public IReadOnlyList<SceneObject> listElements => elements;

    /// <summary>The bar's share of a garrison holding <paramref name="currentValue"/> of <paramref name="maximumValue"/>.</summary>
    public static float UpdateSlider(long currentValue, long maximumValue)
    {
        // A garrison without room would divide by zero; it reads as empty.
        float ratio = maximumValue <= 0 ? 0f : (float)currentValue / maximumValue;
        // With room for 1000, 5 troops give 0.005 and show as 0.01, 500 show as 0.5, and 995 show
        // as 0.99. An empty garrison also shows 0.01.
        if (ratio < LeastShown)
        {
            return 0.01f;
        }

        return ratio > MostShown ? MostShown : ratio;
    }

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
        // Without a player, a home city or a garrison there is nothing to draw, and the tab stays
        // as Clear left it, with no hint shown.
        if (Player.GetCurrentPlayer() is not { } player || player.GetHomeCity() is not { } home || Garrison(home) is not { } structure)
        {
            return;
        }

        if (garrisonCapacityLabel != null)
        {
            garrisonCapacityLabel.Text = GarrisonTexts.Text(garrisonCapacityTranslate);
        }

        // Set before the check for units, so that an empty garrison still shows its capacity.
        SetCapacity(structure, player);
        if (structure.Units.Count == 0)
        {
            // The hint depends on the alliance: without one the player is told about that,
            // otherwise about the missing troops.
            noAlliance?.SetActive(!player.HasAlliance());
            noTroopsLabel?.SetActive(player.HasAlliance());
            return;
        }

        foreach (Group group in GroupByOwner(structure.Units))
        {
            GarrisonStationedComponent entry = stationedComponentBlueprint.Instantiate(listTransform?.SceneObject);
            entry.SceneObject.SetActive(true);
            entry.Init(this, group.Owner, group.Name, group.Icon, group.Units);
            elements.Add(entry.SceneObject);
        }
    }

    /// <summary>
    /// Counts from the structure itself, which suits a fresh draw; after a dismissal RemoveElement
    /// counts the entries instead.
    /// </summary>
    public void SetCapacity(Structure structure, Player player) => ShowCapacity(structure.GetTotalUnitCount(), structure.GetUnitCapacity(player));

    public void RemoveElement(SceneObject element)
    {
        EngineObject.Destroy(element);
        elements.Remove(element);
        if (elements.Count == 0)
        {
            noTroopsLabel?.SetActive(true);
        }

        Player? player = Player.GetCurrentPlayer();
        // If the garrison can't be found any more the capacity falls to 0, which UpdateSlider
        // accepts without dividing.
        long capacity = player?.GetHomeCity() is { } home && Garrison(home) is { } structure ? structure.GetUnitCapacity(player) : 0;
        // The structure may still hold the troops just dismissed, so the count comes from the
        // entries left in the list.
        ShowCapacity(elements.Sum(entry => entry.GetComponent<GarrisonStationedComponent>()?.GetUnitQuantity() ?? 0), capacity);
    }

    /// <summary>The stacks grouped by owner in the order each owner first appears, named by its first stack.</summary>
    public static List<Group> GroupByOwner(IEnumerable<Unit> units)
    {
        var groups = new List<Group>();
        foreach (Unit unit in units)
        {
            // Stacks owned by 7, 9 and 7 give two groups: first 7 with two stacks, then 9 with
            // one. Stacks of one owner needn't be adjacent.
            Group? group = groups.Find(candidate => candidate.Owner == unit.Owner);
            if (group == null)
            {
                // Name and icon come from this first stack only; those of the owner's later stacks
                // are ignored.
                group = new Group(unit.Owner, unit.NetworkOwnerName, unit.NetworkOwnerIcon);
                groups.Add(group);
            }

            group.Units.Add(unit);
        }

        return groups;
    }

    private static Structure? Garrison(Data.Model.Cities.City home)
    {
        string subtype = StructureTypeConverter.Get(StructureType.Garrison);
        // Takes the first structure whose subtype matches the garrison's, or null when the city
        // has none, which both callers check.
        return home.GetStructures().FirstOrDefault(structure => structure.Subtype == subtype);
    }

    private void ShowCapacity(long count, long capacity)
    {
        if (fullCapacitySlider != null)
        {
            fullCapacitySlider.Value = UpdateSlider(count, capacity);
        }

        if (troopValue != null)
        {
            troopValue.Text = FormatUtils.LargeValueFormat(count) + " / " + FormatUtils.LargeValueFormat(capacity);
        }
    }

    /// <summary>One ally's stacks in the garrison.</summary>
    public sealed record Group(long Owner, string? Name, int Icon)
    {
        /// <summary>
        /// Filled by GroupByOwner after construction. Record equality compares this list by
        /// reference, so two groups with the same owner, name and icon are still unequal.
        /// </summary>
        public List<Unit> Units { get; } = [];
    }
}
