namespace Zorvikar.LocalServer.Rules;

/// <summary>What a delivery hands over at the city on a cell of a realm: each currency less its tax.</summary>
internal sealed record Delivery(long Realm, int X, int Y, IReadOnlyList<(string Subtype, long Quantity)> Goods);
