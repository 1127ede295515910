using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>The fight a city shows once an attack on it has played out: a burst over the city, with its sound when it has one.</summary>
public sealed class MarchBattle : Component
{
    // The burst fades after a few seconds of game time.
    private const float Lifetime = 3f;

    public AudioSource? audioSource;
    public AudioClip? clip;

    private bool routed;

    /// <summary>Makes the battle at the world position.</summary>
    public static MarchBattle Make(Vector3 position)
    {
        var made = new SceneObject("City Battle");
        WorldMapPlaceholderArt.Dress(made, WorldMapPlaceholderArt.ShieldDome, new Color(1f, 0.45f, 0.1f, 0.6f));
        MarchBattle battle = made.AddComponent<MarchBattle>();
        battle.Init(null, position);
        return battle;
    }

    /// <summary>Hangs the battle under <paramref name="parent"/>, when given, and stands it at the world position.</summary>
    public void Init(Transform? parent, Vector3 position)
    {
        if (parent != null)
        {
            Transform.SetParent(parent, true);
        }

        Transform.Position = position;
    }

    /// <summary>Plays the battle's sound once, at full volume, when it has both a source and a clip.</summary>
    public void OnStart()
    {
        if (audioSource != null && clip != null)
        {
            audioSource.PlayOneShot(clip, 1f);
        }
    }

    protected override void Start() => Destroy(SceneObject, Lifetime);

    protected override void Update()
    {
        if (!routed && audioSource != null)
        {
            routed = true;
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.RouteToMixer(audioSource);
        }
    }
}
