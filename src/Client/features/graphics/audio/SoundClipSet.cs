using System.Collections;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>
/// The clips the sound and music managers play, by catalogue key. Loading starts when the set is made; a clip not
/// yet loaded (or missing from the catalogue) reads as null and so plays nothing.
/// </summary>
public sealed class SoundClipSet
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    /// <summary>Clips given directly, by key (tests and generated sounds).</summary>
    public static SoundClipSet FromClips(IEnumerable<AudioClip> given)
    {
        var set = new SoundClipSet();
        foreach (var clip in given)
        {
            set.clips[clip.Name] = clip;
        }

        return set;
    }

    /// <summary>
    /// Loads every clip of the catalogue into a new set owned by <paramref name="owner"/>, one clip a frame, so that
    /// start-up (the login among it) is not held up by some seventy files.
    /// </summary>
    public static SoundClipSet Load(EngineLoop engine, object owner)
    {
        var set = new SoundClipSet();
        var assets = AssetSystem.For(engine);
        var keys = assets.Catalog.Locations.Where(l => l.Type == AssetType.Clip).Select(l => l.PrimaryKey).Distinct().ToArray();
        Cadencer.Start(set.LoadOneAFrame(assets, keys, owner));
        return set;
    }

    private IEnumerator LoadOneAFrame(AssetSystem assets, string[] keys, object owner)
    {
        foreach (var key in keys)
        {
            var handle = assets.LoadAssetAsync<AudioClip>(key, owner);
            handle.Completed += h =>
            {
                if (h.Result is { } clip)
                {
                    clips[key] = clip;
                }
            };
            yield return null;
        }
    }

    public AudioClip? Get(string key) => clips.GetValueOrDefault(key);

    public void Set(string key, AudioClip clip) => clips[key] = clip;

    public void Remove(string key) => clips.Remove(key);
}
