namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>What a reward row shows.</summary>
public enum RewardType
{
    Power = 0,
    HeroXP = 1,
    Currency = 2,
    Item = 3,
    Stat = 4,
    Unit = 5,
    Carrier = 6,
    Cache = 7,
}
