/*
 * Filters a list of sales down to one purchase while it is being walked. The struct is both the
 * sequence and its own enumerator: GetEnumerator hands out a copy, and MoveNext advances that
 * copy's position to the next match. A null list behaves as an empty one.
 */
using System.Collections;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>
/// The sales of one purchase in a list, walked in place: a value copied on each enumeration, so a walk through
/// its own enumerator allocates nothing.
/// </summary>
public struct SaleSubtypeEnumerable : IEnumerable<Sale>, IEnumerator<Sale>
{
    private readonly List<Sale>? sales;
    private readonly string? purchaseSubtype;
    private int position;
    private Sale? current;

    public SaleSubtypeEnumerable(List<Sale>? sales, string? purchaseSubtype)
    {
        this.sales = sales;
        this.purchaseSubtype = purchaseSubtype;
        position = 0;
        current = null;
    }

    /// <summary>
    /// Meaningful only after MoveNext has returned true; before that it holds null.
    /// </summary>
    public readonly Sale Current => current!;

    readonly object IEnumerator.Current => Current;

    public readonly SaleSubtypeEnumerable GetEnumerator() => this;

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
            // The position moves on before the test, so the next call resumes after this sale,
            // whether it matched or not.
            Sale sale = sales[position++];
            if (string.Equals(sale.TargetPurchase, purchaseSubtype, StringComparison.Ordinal))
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
