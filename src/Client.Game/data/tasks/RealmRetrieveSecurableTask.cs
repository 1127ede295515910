namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks for the locations of a realm an alliance can secure, its silos ("/realm/securable").</summary>
public class RealmRetrieveSecurableTask : RealmLocationListTask
{
    public const string Verb = "securable";

    public RealmRetrieveSecurableTask(long realmUid)
        : base(realmUid, Verb)
    {
    }
}
