namespace Zorvikar.Client.Assets.Loading;

/// <summary>A failed load as a query receives it, with the position of the reference in the query.</summary>
public readonly record struct AddressableErrorI<TRef>(object? Source, TRef? Reference, string Error, int Index);
