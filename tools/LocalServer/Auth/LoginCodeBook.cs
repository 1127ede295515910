using System.Security.Cryptography;

namespace Zorvikar.LocalServer.Auth;

/// <summary>
/// The one-time login codes handed out by device authentication, each good for one login of the
/// device it was issued to. Codes expire, and only the newest few are kept, so clients that
/// authenticate without ever logging in cannot make the book grow. A code also carries the language the
/// device asked for, which its player takes at the login.
/// </summary>
internal sealed class LoginCodeBook(TimeProvider time)
{
    private const int MaxPending = 256;
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Pending> pending = new(StringComparer.Ordinal);
    private readonly Queue<string> order = new();

    public string Issue(string deviceUid, string? language = null)
    {
        string code = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        lock (gate)
        {
            while (order.Count >= MaxPending)
            {
                pending.Remove(order.Dequeue());
            }
            pending[code] = new Pending(deviceUid, language, time.GetUtcNow() + Lifetime);
            order.Enqueue(code);
        }
        return code;
    }

    /// <summary>Takes the code out of the book; true, with its device, when it was issued and has not expired.</summary>
    public bool TryConsume(string code, out string deviceUid) => TryConsume(code, out deviceUid, out _);

    /// <summary>As <see cref="TryConsume(string, out string)"/>, with the language the device asked for (null for none).</summary>
    public bool TryConsume(string code, out string deviceUid, out string? language)
    {
        lock (gate)
        {
            if (pending.Remove(code, out Pending entry) && entry.Expires > time.GetUtcNow())
            {
                deviceUid = entry.DeviceUid;
                language = entry.Language;
                return true;
            }
        }
        deviceUid = "";
        language = null;
        return false;
    }

    private readonly record struct Pending(string DeviceUid, string? Language, DateTimeOffset Expires);
}
