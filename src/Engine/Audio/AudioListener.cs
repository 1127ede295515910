namespace Zorvikar.Engine.Audio;

/// <summary>The ears of the scene: positional sources are attenuated and panned from the enabled listener's place and facing.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioSystem.For(Engine).AddListener(this);

    protected override void OnDisable() => AudioSystem.For(Engine).RemoveListener(this);
}
