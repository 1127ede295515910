namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>
/// Named colour and float properties of a graphic's material. Graphics share a material until one is given its own
/// copy. The drawer applies "_Color" as a tint and "_Sat" (0 grey to 1 full colour) to the graphic's vertex colours.
/// </summary>
public sealed class UiMaterial
{
    public const string ColorProperty = "_Color";
    public const string SaturationProperty = "_Sat";

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public UiMaterial(string name)
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Raised when a property changes, so the graphics using the material redraw.</summary>
    public event Action<UiMaterial>? Changed;

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public bool HasProperty(string name) => colors.ContainsKey(name) || floats.ContainsKey(name);

    /// <summary>The colour property; white when it is not set.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var value) ? value : Color.White;

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        Changed?.Invoke(this);
    }

    /// <summary>The float property; <paramref name="defaultValue"/> when it is not set.</summary>
    public float GetFloat(string name, float defaultValue = 0f) => floats.TryGetValue(name, out var value) ? value : defaultValue;

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Changed?.Invoke(this);
    }

    /// <summary>A copy with the same properties, for a graphic that needs its own.</summary>
    public UiMaterial Clone()
    {
        var copy = new UiMaterial(Name);
        foreach (var (key, value) in colors)
        {
            copy.colors[key] = value;
        }

        foreach (var (key, value) in floats)
        {
            copy.floats[key] = value;
        }

        return copy;
    }

    /// <summary>A vertex colour as the material shows it: tinted and desaturated.</summary>
    internal Color Apply(Color color)
    {
        var tinted = color * GetColor(ColorProperty);
        float saturation = GetFloat(SaturationProperty, 1f);
        if (saturation >= 1f)
        {
            return tinted;
        }

        float grey = tinted.R * 0.299f + tinted.G * 0.587f + tinted.B * 0.114f;
        return new Color(
            grey + (tinted.R - grey) * saturation,
            grey + (tinted.G - grey) * saturation,
            grey + (tinted.B - grey) * saturation,
            tinted.A);
    }
}
