namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks for the locations of a realm an alliance can control ("/realm/controllable").</summary>
public class RealmRetrieveControllablesTask : RealmLocationListTask
{
    public const string Verb = "controllable";

    public RealmRetrieveControllablesTask(long realmUid)
        : base(realmUid, Verb)
    {
    }
}
