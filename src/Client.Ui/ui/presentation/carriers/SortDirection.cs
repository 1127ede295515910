/*
 * Decides whether SortValues and CompareUnits put smaller or larger values first.
 */
namespace Zorvikar.Client.Ui.Presentation.Carriers;

public enum SortDirection
{
    Ascending = 0,
    Descending = 1,
}
