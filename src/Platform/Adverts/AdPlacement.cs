namespace Zorvikar.Platform.Adverts;

/// <summary>A placement as the mediation service describes it: its name and the reward it gives.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount);
