namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The rallies of one alliance, kept with the player's controller.</summary>
public class AllianceRallyCache
{
    public AllianceRallyCache(long allianceUid)
    {
        AllianceUid = allianceUid;
    }

    public long AllianceUid { get; }
}
