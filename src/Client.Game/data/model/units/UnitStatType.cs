namespace Zorvikar.Client.Data.Model.Units;

/// <summary>The values of one troop that rules and views ask a unit for.</summary>
public enum UnitStatType
{
    Attack = 0,
    Defense = 1,
    Health = 2,
    Speed = 3,
    Power = 4,
    Load = 5,
}
