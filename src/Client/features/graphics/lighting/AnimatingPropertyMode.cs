namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>How an animated global shader float moves: back and forth, or looping upwards.</summary>
public enum AnimatingPropertyMode
{
    Oscillate = 0,
    Scroll = 1,
}
