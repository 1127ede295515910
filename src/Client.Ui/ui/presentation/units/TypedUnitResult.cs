namespace Zorvikar.Client.Ui.Presentation.Units;

/// <summary>Unit stacks grouped by unit type and by group of unit types; the default value is the failed, empty result.</summary>
public readonly struct TypedUnitResult
{
    public TypedUnitResult(List<TypedUnits> typedUnits, List<UnitTypeGroupInfo> groupInfo, long totalUnitCount)
    {
        isSuccess = true;
        this.typedUnits = typedUnits;
        this.groupInfo = groupInfo;
        this.totalUnitCount = totalUnitCount;
    }

    public bool isSuccess { get; }

    public List<TypedUnits>? typedUnits { get; }

    public List<UnitTypeGroupInfo>? groupInfo { get; }

    public long totalUnitCount { get; }
}
