using System.Collections;
using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>
/// The currencies of a list that the heads-up display shows, in order. A value type, so that a claim walking a
/// reward's currencies with <c>foreach</c> allocates nothing; only the interface forms box a copy.
/// </summary>
public struct HudCurrenciesEnumerable : IEnumerable<Currency>, IEnumerator<Currency>
{
    private readonly List<Currency> currencies;
    private int position;
    private Currency? current;

    public HudCurrenciesEnumerable(List<Currency> currencies)
    {
        this.currencies = currencies ?? throw new ArgumentNullException(nameof(currencies));
        position = 0;
        current = null;
    }

    public readonly Currency Current => current!;

    readonly object IEnumerator.Current => current!;

    public readonly HudCurrenciesEnumerable GetEnumerator() => this;

    readonly IEnumerator<Currency> IEnumerable<Currency>.GetEnumerator() => this;

    readonly IEnumerator IEnumerable.GetEnumerator() => this;

    public bool MoveNext()
    {
        while (position < currencies.Count)
        {
            current = currencies[position++];
            if (current.IsOnHud())
            {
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
