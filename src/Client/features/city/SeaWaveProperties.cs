namespace Zorvikar.Client.Features.City;

/// <summary>The wave settings of a body of water.</summary>
public sealed class SeaWaveProperties
{
    public float amplitude = 1f;

    public float speed = 1f;
}
