namespace Zorvikar.Client.Data.Rules;

/// <summary>Takes one entry into a merged reward list.</summary>
public delegate void FlattenAddAction<in T>(T entry);
