namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>Where a rally is: gathering troops in its owner's rally structure, or on the march.</summary>
public enum RallyState
{
    Briefing = 0,
    Deployed = 1,
}
