using System.Globalization;
using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// A unique id that the server assigns, which may arrive after the object it belongs to was made. Commands
/// that name the object before then carry <see cref="UniqueIdTag"/> and wait for <see cref="SetUniqueId"/>.
/// </summary>
public class UniqueIdObject
{
    /// <summary>Written into a command's parameters while the id is not known.</summary>
    public static readonly string UniqueIdTag = "{uid}";

    private long uniqueId;
    private bool hasUniqueId;

    public UniqueIdObject()
    {
    }

    public UniqueIdObject(long uniqueId)
    {
        this.uniqueId = uniqueId;
        hasUniqueId = true;
    }

    /// <summary>Called synchronously each time an id is set, so waiting commands are rewritten before anything else runs.</summary>
    public event Action? UniqueIdEvent;

    /// <summary>Called when the object that was to get the id will never get it (its creation was refused).</summary>
    public event Action<Error>? UniqueIdFailedEvent;

    /// <summary>The id; 0 while it is not known.</summary>
    public long UniqueId => uniqueId;

    public bool HasUniqueId => hasUniqueId;

    public static bool operator ==(UniqueIdObject? left, UniqueIdObject? right) =>
        left is null ? right is null : left.Equals(right);

    public static bool operator !=(UniqueIdObject? left, UniqueIdObject? right) => !(left == right);

    public long GetUniqueId() => uniqueId;

    /// <summary>The decimal id when known, else the placeholder.</summary>
    public string GetUniqueIdString() => hasUniqueId ? uniqueId.ToString(CultureInfo.InvariantCulture) : UniqueIdTag;

    public void SetUniqueId(long uid)
    {
        uniqueId = uid;
        hasUniqueId = true;
        UniqueIdEvent?.Invoke();
    }

    /// <summary>The id will not come: whatever waits for it fails with the refusal's error.</summary>
    public void Fail(Error error) => UniqueIdFailedEvent?.Invoke(error);

    public void Reset()
    {
        uniqueId = 0;
        hasUniqueId = false;
    }

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is UniqueIdObject other && hasUniqueId && other.hasUniqueId && uniqueId == other.uniqueId);

    // Holders without an id are equal only to themselves, so they share one bucket rather than hash by identity.
    public override int GetHashCode() => hasUniqueId ? uniqueId.GetHashCode() : 0;

    public override string ToString() => hasUniqueId ? uniqueId.ToString(CultureInfo.InvariantCulture) : "none";
}
