namespace Zorvikar.Engine.Rendering;

/// <summary>A set of enabled shader keywords; an uber-shader reads each keyword it knows as an int uniform (1 on, 0 off).</summary>
public sealed class ShaderKeywords
{
    private readonly List<string> enabled = [];

    public IReadOnlyList<string> Enabled => enabled;

    public int Version { get; private set; }

    public bool IsEnabled(string keyword) => enabled.Contains(keyword);

    public void Enable(string keyword)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyword);
        if (!enabled.Contains(keyword))
        {
            enabled.Add(keyword);
            Version++;
        }
    }

    public void Disable(string keyword)
    {
        if (enabled.Remove(keyword))
        {
            Version++;
        }
    }

    public void Set(string keyword, bool on)
    {
        if (on)
        {
            Enable(keyword);
        }
        else
        {
            Disable(keyword);
        }
    }

    internal void CopyFrom(ShaderKeywords other)
    {
        enabled.Clear();
        enabled.AddRange(other.enabled);
        Version++;
    }
}
