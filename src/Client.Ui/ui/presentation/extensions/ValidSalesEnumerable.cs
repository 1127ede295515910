/*
 * Walks a list of sales and yields those PurchaseUtils accepts. Each enumeration works on a copy
 * of the struct, whose position and current sale MoveNext updates. A null list yields nothing.
 */
using System.Collections;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Ui.Presentation.Purchasing;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>
/// The valid sales of a list, walked in place: a value copied on each enumeration, so a walk through its own
/// enumerator allocates nothing.
/// </summary>
public struct ValidSalesEnumerable : IEnumerable<Sale>, IEnumerator<Sale>
{
    private readonly List<Sale>? sales;
    private int position;
    private Sale? current;

    public ValidSalesEnumerable(List<Sale>? sales)
    {
        this.sales = sales;
        position = 0;
        current = null;
    }

    public readonly Sale Current => current!;

    readonly object IEnumerator.Current => Current;

    /// <summary>
    /// The copy includes the position, so one taken from a partly walked value continues from there
    /// instead of starting over.
    /// </summary>
    public readonly ValidSalesEnumerable GetEnumerator() => this;

    readonly IEnumerator<Sale> IEnumerable<Sale>.GetEnumerator() => this;

    readonly IEnumerator IEnumerable.GetEnumerator() => this;

    public bool MoveNext()
    {
        if (sales == null)
        {
            return false;
        }

        while (position < sales.Count)
        {
            Sale sale = sales[position++];
            // Validity is checked as the walk reaches each sale, not when the struct is created,
            // so two walks of one list can differ.
            if (PurchaseUtils.IsValidSale(sale))
            {
                current = sale;
                return true;
            }
        }

        return false;
    }

    public void Reset()
    {
        position = 0;
        current = null;
    }

    public void Dispose() => Reset();
}
