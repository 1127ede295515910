using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The first object of a subtype in a merged reward list, with how many of that subtype there are.</summary>
public class FlatGameData<T>
    where T : GameData
{
    public FlatGameData(T gameDataObject)
    {
        this.gameDataObject = gameDataObject;
    }

    public int quantity = 1;

    public T gameDataObject;

    /// <summary>One more of the subtype.</summary>
    public void Increment() => this.quantity++;

    public void Multiply(int factor) => this.quantity *= factor;

    public bool IsSameGameData(T other) => string.Equals(gameDataObject.Subtype, other.Subtype, StringComparison.Ordinal);
}
