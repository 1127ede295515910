namespace Zorvikar.Client.Data.WorldMap;

public partial class RealmCache
{
    private RealmFieldRequestStacker? fieldRequestStacker;

    /// <summary>Gathers the requests for this realm's fields.</summary>
    public RealmFieldRequestStacker FieldRequestStacker => fieldRequestStacker ??= new RealmFieldRequestStacker(RealmUid, FieldRequestDelay);
}
