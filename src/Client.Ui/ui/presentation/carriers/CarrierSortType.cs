/*
 * Names the carrier sort orders, with values fixed from 0 to 5.
 */
namespace Zorvikar.Client.Ui.Presentation.Carriers;

public enum CarrierSortType
{
    MostUsed = 0,
    Power = 1,
    Rank = 2,
    Level = 3,
    Alphabetical = 4,
    Recent = 5,
}
