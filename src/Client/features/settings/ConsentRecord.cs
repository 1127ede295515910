namespace Zorvikar.Client.Features.Settings;

/// <summary>What the player allowed and the age they gave (18 when none is stored), read fresh on every request.</summary>
public sealed record ConsentRecord(bool DataTrackingAllowed, bool AdTrackingAllowed, bool AgeProvided = false, int Age = ZorvikConsentProvider.DefaultAge);
