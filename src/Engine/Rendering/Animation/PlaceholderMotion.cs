namespace Zorvikar.Engine.Rendering.Animation;

/// <summary>Stand-in motion of a state for models without animation clips: a bob up and down, a pulse of scale, a flash of emission.</summary>
public enum PlaceholderMotion
{
    None,
    Bob,
    Pulse,
    Flash,
}
