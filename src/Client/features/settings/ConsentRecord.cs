namespace Zorvikar.Client.Features.Settings;

/// <summary>What the player allowed: data tracking and ad tracking.</summary>
public sealed record ConsentRecord(bool DataTrackingAllowed, bool AdTrackingAllowed);
