namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The family a challenge belongs to.</summary>
public enum ChallengeGroup
{
    Regular = 0,
    Enduring = 1,
    Flash = 2,
    Warlord = 3,
    Map = 4,
    Chaotic = 5,
    Legion = 6,
    TwelveHour = 7,
    Legion24h = 8,
    Special24h = 9,
    Orlendar60h = 10,
}
