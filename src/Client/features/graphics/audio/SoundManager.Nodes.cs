/*
 * Ties looping ambience sounds to places: each key has one group of transforms, and a water tile
 * or other object joins or leaves the group for its kind. CreateNodeGroups has to run before any
 * node is added, since adding looks a group up and does not create one; Awake sees to that.
 * UpdateAudioSourceNodeGroups then refreshes the volumes and ends with the ambience crossfade.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Features.Graphics.Audio;

public sealed partial class SoundManager
{
    /// <summary>
    /// Holds the same groups as the dictionary below, in creation order; AddGroup fills both, so a
    /// group added elsewhere must go into both.
    /// </summary>
    private readonly List<AudioSourceNodeGroup> audioSourceNodeGroups = [];
    private readonly Dictionary<AudioSourceNodeKey, AudioSourceNodeGroup> audioSourceNodeGroupsDic = [];

    /// <summary>The node groups, one per key.</summary>
    public IReadOnlyList<AudioSourceNodeGroup> AudioSourceNodeGroups => audioSourceNodeGroups;

    /// <summary>The node group that water tiles of that kind join, or null (ground joins none).</summary>
    public static AudioSourceNodeKey? NodeKeyOf(WorldDefines.TileType type) => type switch
    {
        WorldDefines.TileType.Sea or WorldDefines.TileType.SeaShallow => AudioSourceNodeKey.WorldSea1,
        WorldDefines.TileType.River => AudioSourceNodeKey.WorldRiver1,
        WorldDefines.TileType.Lake => AudioSourceNodeKey.WorldLake1,
        WorldDefines.TileType.Waterfall => AudioSourceNodeKey.WorldWaterfall1,
        _ => null,
    };

    public AudioSourceNodeGroup? GetNodeGroup(AudioSourceNodeKey key) => audioSourceNodeGroupsDic.GetValueOrDefault(key);

    public void AddAudioSourceNode(AudioSourceNodeKey key, Transform nodeTransform)
    {
        if (audioSourceNodeGroupsDic.TryGetValue(key, out var group))
        {
            group.AddNode(nodeTransform);
            return;
        }

        LogUtils.LogWarning("AddAudioSourceNode [" + nodeTransform.SceneObject.Name + "] | no group found [" + key + "]");
    }

    public void RemoveAudioSourceNode(AudioSourceNodeKey key, Transform nodeTransform)
    {
        // A missing group is passed over without the warning that adding gives, so removing under
        // an unknown key does nothing.
        if (audioSourceNodeGroupsDic.TryGetValue(key, out var group))
        {
            group.RemoveNode(nodeTransform);
        }
    }

    /// <summary>
    /// Sea and SeaShallow share WorldSea1, so both join one group. Tile types lead only to the
    /// World keys; nodes for the City keys have to come through AddAudioSourceNode.
    /// </summary>
    public void RegisterTile(WorldDefines.TileType type, Transform tileTransform)
    {
        if (NodeKeyOf(type) is { } key)
        {
            AddAudioSourceNode(key, tileTransform);
        }
    }

    /// <summary>
    /// Pass the type the tile was registered with, because the key is worked out again from it: a
    /// tile registered as River and removed as Lake would stay in the river group.
    /// </summary>
    public void DeregisterTile(WorldDefines.TileType type, Transform tileTransform)
    {
        if (NodeKeyOf(type) is { } key)
        {
            RemoveAudioSourceNode(key, tileTransform);
        }
    }

    /// <summary>Validates (when asked) and updates every group's volume.</summary>
    public void UpdateAudioSourceNodeGroups(bool validate)
    {
        foreach (var group in audioSourceNodeGroupsDic.Values)
        {
            // Validation comes before the volume update so that the volume is worked out from the
            // checked nodes.
            if (validate)
            {
                group.ValidateNodes();
            }

            group.UpdateVolume();
        }

        CrossfadeAllAmbience();
    }

    /// <summary>One group per water sound: the world map's four and the city's three, each on the world channel.</summary>
    private void CreateNodeGroups()
    {
        AddGroup(AudioSourceNodeKey.WorldSea1, CamType.World, "ambience_sea", 10f, 60f);
        AddGroup(AudioSourceNodeKey.WorldRiver1, CamType.World, "ambience_water", 5f, 30f);
        AddGroup(AudioSourceNodeKey.WorldLake1, CamType.World, "ambience_lake", 5f, 30f);
        AddGroup(AudioSourceNodeKey.WorldWaterfall1, CamType.World, "ambience_waterfall", 5f, 25f);
        AddGroup(AudioSourceNodeKey.CitySea1, CamType.City, "ambience_sea", 10f, 60f);
        AddGroup(AudioSourceNodeKey.CityRiver1, CamType.City, "ambience_water", 5f, 30f);
        AddGroup(AudioSourceNodeKey.CityWaterfall1, CamType.City, "ambience_waterfall", 5f, 25f);
    }

    /// <summary>
    /// A key can be added once: the dictionary's Add throws on a duplicate.
    /// </summary>
    private void AddGroup(AudioSourceNodeKey key, CamType camera, string clipKey, float start, float end)
    {
        var node = new SceneObject("Nodes " + key);
        node.Transform.SetParent(Transform, false);
        var source = node.AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = audioMixer?.FindGroup("World");
        source.Loop = true;
        source.PlayOnAwake = true;
        source.Clip = Clips.Get(clipKey);
        // Left disabled at creation although it loops and plays on awake; nothing in this method
        // turns it on.
        source.Enabled = false;
        var group = node.AddComponent<AudioSourceNodeGroup>();
        // Looks the clip up again at each call instead of holding on to the one fetched above.
        group.ClipSource = () => Clips.Get(clipKey);
        group.enumKey = key;
        group.cameraType = camera;
        group.distanceThresholdStart = start;
        group.distanceThresholdEnd = end;
        group.zoomedOutMaxVolume = 0.6f;
        group.zoomedOutPitch = 0.9f;
        audioSourceNodeGroups.Add(group);
        audioSourceNodeGroupsDic.Add(key, group);
    }
}
