using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>A unique id that the server assigns, which may arrive after the object it belongs to was made.</summary>
public class UniqueIdObject
{
    private long uniqueId;
    private bool hasUniqueId;

    /// <summary>Posted through the message queue, with this holder as sender, when the id arrives.</summary>
    public event EventHandler? UniqueIdSet;

    /// <summary>The id; 0 while it is not known.</summary>
    public long UniqueId => uniqueId;

    public bool HasUniqueId => hasUniqueId;

    public void SetUniqueId(long uid)
    {
        uniqueId = uid;
        hasUniqueId = true;
        MessageQueue.Invoke(UniqueIdSet, this);
    }

    public void Reset()
    {
        uniqueId = 0;
        hasUniqueId = false;
    }

    public override int GetHashCode() => uniqueId.GetHashCode();

    public override string ToString() => hasUniqueId ? uniqueId.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none";
}
