namespace Zorvikar.Client.Devtools;

/// <summary>A saved device identity of the developer tools: a display name, a login key and a hardware id.</summary>
public sealed class PlayerServerProfile
{
    public PlayerServerProfile(string name, string? key, string? hwid)
    {
        this.name = name;
        this.key = key;
        this.hwid = hwid;
    }

    public string name { get; }

    public string? key { get; }

    public string? hwid { get; }
}
