/*
 * Tells a SaleEventArgs listener how the sale it carries changed.
 */
namespace Zorvikar.Client.Data.Events;

public enum SaleEventType
{
    Added = 0,
    Discarded = 1,
    Updated = 2,
}
