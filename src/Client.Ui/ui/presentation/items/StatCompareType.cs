/*
 * Sorts a compared stat into one of three cases for StatCompare.
 */
namespace Zorvikar.Client.Ui.Presentation.Items;

public enum StatCompareType
{
    New = 0,
    Update = 1,
    Remove = 2,
}
