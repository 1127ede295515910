namespace Zorvikar.Client.Data.Model.Cities;

public partial class City
{
    /// <summary>
    /// Sets how many structures of the allowance's target may be built: a later allowance for a target replaces
    /// the earlier quantity. The city keeps its own copy, never the level's object.
    /// </summary>
    public void AddStructureAllowance(StructureAllowance? allowance)
    {
        if (allowance == null)
        {
            return;
        }

        var existing = GetStructureAllowance(allowance.TargetSubtype);
        if (existing != null)
        {
            existing.Quantity = allowance.Quantity;
            return;
        }

        OwnStructureAllowances.Add(allowance.Duplicate());
    }

    public void AddStructureAllowances(IEnumerable<StructureAllowance>? allowances)
    {
        foreach (var allowance in allowances ?? [])
        {
            AddStructureAllowance(allowance);
        }
    }

    /// <summary>The allowances of every level of the structure up to its current one, lowest first, so that the highest wins.</summary>
    public void AddStructureAllowances(Structure structure)
    {
        for (var index = 0; index <= structure.GetLevel(); index++)
        {
            AddStructureAllowances(structure.GetLevelAt(index)?.GetStructureAllowances());
        }
    }

    public void RemoveStructureAllowance(StructureAllowance allowance) => OwnStructureAllowances.Remove(allowance);

    public List<StructureAllowance> GetStructureAllowances() => OwnStructureAllowances;

    /// <summary>The city's allowance for structures of that subtype; none when it may build none.</summary>
    public StructureAllowance? GetStructureAllowance(string? targetSubtype) =>
        OwnStructureAllowances.Find(allowance => string.Equals(allowance.TargetSubtype, targetSubtype, StringComparison.Ordinal));

    public Slot? GetSlot(string? subtype)
    {
        RequireSubtype(subtype);
        return OwnSlots.Find(slot => string.Equals(slot.Subtype, subtype, StringComparison.Ordinal));
    }

    public List<Slot> GetSlots() => OwnSlots;
}
