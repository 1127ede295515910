namespace Zorvikar.Client.Devtools;

/// <summary>A saved device identity of the developer tools: a display name, a login key and a hardware id.</summary>
public sealed class PlayerServerProfile
{
    public PlayerServerProfile(string? name, string? key, string? hwid)
    {
        this.name = name;
        this.key = key;
        this.hwid = hwid;
    }

    public string? name { get; private set; }

    public string? key { get; private set; }

    public string? hwid { get; private set; }

    public string? GetName() => name;

    public string? GetKey() => key;

    public string? GetHardwareId() => hwid;

    public void SetName(string? value) => name = value;

    public void SetKey(string? value) => key = value;

    public void SetHardwareId(string? value) => hwid = value;

    /// <summary>The same identity: equal key and hardware id, compared exactly.</summary>
    public bool IsIdentity(string? otherKey, string? otherHwid) =>
        string.Equals(key, otherKey, StringComparison.Ordinal) && string.Equals(hwid, otherHwid, StringComparison.Ordinal);
}
