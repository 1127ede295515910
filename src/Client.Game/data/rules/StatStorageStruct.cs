namespace Zorvikar.Client.Data.Rules;

/// <summary>The storage result of one currency over all the player's cities.</summary>
public struct StatStorageStruct
{
    public StatStorageStruct(string currencySubtype, bool reqStorage)
    {
        this.currencySubtype = currencySubtype;
        this.reqStorage = reqStorage;
        storageModifier = 1;
        protectionModifier = 1;
        limit = 0;
        protectionLimit = 0;
    }

    public readonly string currencySubtype;

    /// <summary>Whether storage structures limit the currency.</summary>
    public readonly bool reqStorage;

    public double storageModifier;

    public double protectionModifier;

    public long limit;

    public long protectionLimit;
}
