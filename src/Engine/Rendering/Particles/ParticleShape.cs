namespace Zorvikar.Engine.Rendering.Particles;

/// <summary>Where particles are born and which way they leave: from a box along +z, or from a cone's base spreading round +z.</summary>
public enum ParticleShape
{
    Box,
    Cone,
}
