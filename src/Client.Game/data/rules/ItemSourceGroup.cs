namespace Zorvikar.Client.Data.Rules;

/// <summary>One kind of place an item can be obtained ("objective", "trial"…) and the documents of that kind that yield it.</summary>
public readonly record struct ItemSourceGroup(string type, List<string> sourceSubtypes);
