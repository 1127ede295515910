namespace Zorvikar.Client.Data.Events;

/// <summary>What a collection of stored resources took in: everything, one city, one structure or one currency.</summary>
public enum CollectEventType
{
    CollectAll = 0,
    CollectCity = 1,
    CollectStructure = 2,
    CollectCurrency = 3,
}
