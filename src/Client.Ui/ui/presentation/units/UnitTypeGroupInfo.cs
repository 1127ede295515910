using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Ui.Presentation.Units;

/// <summary>How many troops fall in one group of unit types.</summary>
public sealed class UnitTypeGroupInfo
{
    public UnitTypeGroupInfo(UnitTypeGroupClient typeGroup)
    {
        this.typeGroup = typeGroup;
    }

    public UnitTypeGroupClient typeGroup { get; }

    public long unitCount { get; set; }
}
