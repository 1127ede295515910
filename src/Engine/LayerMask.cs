using System.Runtime.CompilerServices;

namespace Zorvikar.Engine;

/// <summary>
/// Names of the 32 layers of the engine of the calling context, and masks built from them (bit n set: layer n).
/// Layers 0 to 5 carry the usual names; a game names the rest with <see cref="SetLayerName"/> when it starts.
/// </summary>
public static class LayerMask
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Ui = 5;

    /// <summary>Every layer but "Ignore Raycast": what ray casts look at unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    public const int Everything = ~0;

    private static readonly ConditionalWeakTable<EngineLoop, string[]> Names = new();

    /// <summary>The layer called <paramref name="name"/>, or −1 when none is.</summary>
    public static int NameToLayer(string name)
    {
        var names = NamesOfCurrent();
        for (var i = 0; i < names.Length; i++)
        {
            if (names[i].Length > 0 && string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The name of layer <paramref name="layer"/>; empty for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? NamesOfCurrent()[layer] : string.Empty;

    /// <summary>The mask of the named layers; a name no layer carries adds nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>True when <paramref name="mask"/> holds <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;

    /// <summary>Names a layer (empty to unname it) in the engine of the calling context.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
        }

        NamesOfCurrent()[layer] = name ?? string.Empty;
    }

    private static string[] NamesOfCurrent() =>
        Names.GetValue(EngineLoop.RequireCurrent(), static _ =>
        {
            var names = new string[32];
            Array.Fill(names, string.Empty);
            names[0] = "Default";
            names[1] = "TransparentFX";
            names[2] = "Ignore Raycast";
            names[4] = "Water";
            names[5] = "UI";
            return names;
        });
}
