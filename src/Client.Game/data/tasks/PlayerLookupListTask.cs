namespace Zorvikar.Client.Data.Tasks;

/// <summary>The player lookup under the verb of the list views ("/player/lookup_list").</summary>
public class PlayerLookupListTask : PlayerLookupTask
{
    public const string ListVerb = "lookup_list";

    public PlayerLookupListTask(long lookupUid)
        : base(lookupUid)
    {
    }

    public override string GetCall() => ListVerb;
}
