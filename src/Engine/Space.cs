namespace Zorvikar.Engine;

/// <summary>Which axes a rotation or movement is taken in: the object's own, or the world's.</summary>
public enum Space
{
    World,
    Self,
}
