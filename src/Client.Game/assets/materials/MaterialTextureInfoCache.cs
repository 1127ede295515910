using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>The authored list of materials whose textures are loaded apart from them, keyed by material GUID.</summary>
public sealed class MaterialTextureInfoCache
{
    private List<MaterialTextureInfo>? materialTextureProperties;
    private Dictionary<string, MaterialTextureInfo> keyedMaterialTextureProperties = new(FastStringOrdinalComparer.Instance);

    public MaterialTextureInfoCache()
    {
    }

    /// <summary>As the engine loads it: the map is built at once.</summary>
    public MaterialTextureInfoCache(IEnumerable<MaterialTextureInfo> entries)
    {
        materialTextureProperties = entries.ToList();
        EnsureKeyed();
    }

    public IReadOnlyList<MaterialTextureInfo>? MaterialTextureProperties => materialTextureProperties;

    public MaterialTextureInfo? GetData(string? materialGUID)
    {
        EnsureKeyed();
        return materialGUID is not null && keyedMaterialTextureProperties.TryGetValue(materialGUID, out var info) ? info : null;
    }

    /// <summary>
    /// One copy per GUID of the list that has an entry, carrying the GUID's position as its material index and sharing
    /// the entry's properties; null when the list is empty or no GUID has an entry.
    /// </summary>
    public List<MaterialTextureInfo>? GetData(IReadOnlyList<string>? guids)
    {
        if (guids is null || guids.Count == 0)
        {
            return null;
        }

        EnsureKeyed();
        List<MaterialTextureInfo>? found = null;
        for (var i = 0; i < guids.Count; i++)
        {
            if (guids[i] is { } guid && keyedMaterialTextureProperties.TryGetValue(guid, out var info))
            {
                (found ??= []).Add(new MaterialTextureInfo(info.materialName, info.guid, i) { textureProperties = info.textureProperties });
            }
        }

        return found;
    }

    public void Add(MaterialTextureInfo info)
    {
        (materialTextureProperties ??= []).Add(info);
        if (keyedMaterialTextureProperties.Count > 0)
        {
            keyedMaterialTextureProperties[info.guid] = info;
            return;
        }

        EnsureKeyed();
    }

    public void Sort() => materialTextureProperties?.Sort(SortByName);

    public static int SortByName(MaterialTextureInfo? a, MaterialTextureInfo? b)
    {
        if (ReferenceEquals(a, b))
        {
            return 0;
        }

        if (a is null)
        {
            return -1;
        }

        return b is null ? 1 : string.Compare(a.materialName, b.materialName, StringComparison.Ordinal);
    }

    private void EnsureKeyed()
    {
        if (keyedMaterialTextureProperties.Count > 0)
        {
            return;
        }

        var list = materialTextureProperties ?? [];
        keyedMaterialTextureProperties = new Dictionary<string, MaterialTextureInfo>(list.Count, FastStringOrdinalComparer.Instance);
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                keyedMaterialTextureProperties.Add(list[i].guid, list[i]);
            }
            catch (Exception e)
            {
                // A repeated or missing GUID is an authoring fault; the first entry of a GUID keeps serving it.
                EngineConsole.LogError($"Exception on materialTextureProperties [i={i}, name={list[i]?.materialName}]");
                EngineConsole.LogException(e);
            }
        }
    }
}
