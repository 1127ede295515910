namespace Zorvikar.Client.Ui.Presentation.Carriers;

/// <summary>The carrier roster's filters, as bits.</summary>
[Flags]
public enum CarrierListFilterType
{
    None = 0,
    Pellans = 1,
    Zuvoravs = 2,
    Owned = 4,
    Recruitable = 8,
}
