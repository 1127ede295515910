namespace Zorvikar.Engine.Ui;

/// <summary>The named sorting layers of canvases, in drawing order; "Default" is layer 0 until redefined.</summary>
public sealed class SortingLayers
{
    private readonly List<string> names = ["Default"];

    public IReadOnlyList<string> Names => names;

    /// <summary>Replaces the layers; the first is drawn first, the last on top of every other.</summary>
    public void Define(params string[] layerNames)
    {
        if (layerNames.Length == 0 || layerNames.Any(string.IsNullOrEmpty) || layerNames.Distinct(StringComparer.Ordinal).Count() != layerNames.Length)
        {
            throw new ArgumentException("Sorting layers need at least one name, each non-empty and different.", nameof(layerNames));
        }

        names.Clear();
        names.AddRange(layerNames);
    }

    /// <summary>The drawing position of a layer name; -1 when it is not defined.</summary>
    public int IndexOf(string name) => names.IndexOf(name);

    public string NameOf(int index) => index >= 0 && index < names.Count ? names[index] : string.Empty;
}
