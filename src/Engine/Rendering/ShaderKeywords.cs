namespace Zorvikar.Engine.Rendering;

/// <summary>A set of enabled shader keywords; an uber-shader reads each keyword it knows as an int uniform (1 on, 0 off).</summary>
public sealed class ShaderKeywords
{
    private readonly List<string> enabled = [];
    private readonly Dictionary<string, string> followed = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Enabled => enabled;

    public int Version { get; private set; }

    /// <summary>On when enabled itself, or when the keyword it follows is enabled.</summary>
    public bool IsEnabled(string keyword) =>
        enabled.Contains(keyword) || (followed.TryGetValue(keyword, out var source) && enabled.Contains(source));

    /// <summary>Makes <paramref name="keyword"/> read as on wherever <paramref name="source"/> is enabled.</summary>
    public void Follow(string keyword, string source)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyword);
        ArgumentException.ThrowIfNullOrEmpty(source);
        if (!followed.TryGetValue(keyword, out var old) || old != source)
        {
            followed[keyword] = source;
            Version++;
        }
    }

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
        followed.Clear();
        foreach (var (keyword, source) in other.followed)
        {
            followed[keyword] = source;
        }

        Version++;
    }
}
