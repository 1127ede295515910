using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>A sound point placed in a scene: it joins the node group of its key while it exists.</summary>
public sealed class AudioSourceNode : Component
{
    public AudioSourceNodeKey key { get; set; }

    protected override void Start() => SoundManager.Instance?.AddAudioSourceNode(key, Transform);

    protected override void OnDestroy() => SoundManager.Instance?.RemoveAudioSourceNode(key, Transform);
}
