using System.Security.Cryptography;

namespace Zorvikar.LocalServer.Auth;

/// <summary>
/// The one-time login codes handed out by device authentication, each good for one login of the
/// device it was issued to. Codes expire, and only the newest few are kept, so clients that
/// authenticate without ever logging in cannot make the book grow.
/// </summary>
internal sealed class LoginCodeBook(TimeProvider time)
{
    private const int MaxPending = 256;
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Pending> pending = new(StringComparer.Ordinal);
    private readonly Queue<string> order = new();

    public string Issue(string deviceUid)
    {
        string code = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        lock (gate)
        {
            while (order.Count >= MaxPending)
            {
                pending.Remove(order.Dequeue());
            }
            pending[code] = new Pending(deviceUid, time.GetUtcNow() + Lifetime);
            order.Enqueue(code);
        }
        return code;
    }

    /// <summary>Takes the code out of the book; true, with its device, when it was issued and has not expired.</summary>
    public bool TryConsume(string code, out string deviceUid)
    {
        lock (gate)
        {
            if (pending.Remove(code, out Pending entry) && entry.Expires > time.GetUtcNow())
            {
                deviceUid = entry.DeviceUid;
                return true;
            }
        }
        deviceUid = "";
        return false;
    }

    private readonly record struct Pending(string DeviceUid, DateTimeOffset Expires);
}
