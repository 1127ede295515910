namespace Zorvikar.Client.Services.Troops;

/// <summary>One unit tier's troop power by where the troops are: home city, shelter, hospitals, away.</summary>
public readonly record struct TroopPower(int Tier, long Facility, long Shelter, long Hospital, long Away)
{
    public TroopPower(int tier)
        : this(tier, 0, 0, 0, 0)
    {
    }

    public TroopPower AddFacility(long amount) => this with { Facility = Facility + amount };

    public TroopPower AddShelter(long amount) => this with { Shelter = Shelter + amount };

    public TroopPower AddHospital(long amount) => this with { Hospital = Hospital + amount };

    public TroopPower AddAway(long amount) => this with { Away = Away + amount };

    public long GetTotal() => Facility + Shelter + Hospital + Away;
}
