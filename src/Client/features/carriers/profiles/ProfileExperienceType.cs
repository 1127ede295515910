namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>The bars of a profile: the hero's experience, the fuel and the stamina.</summary>
public enum ProfileExperienceType
{
    Experience = 0,
    Fuel = 1,
    Stamina = 2,
}
