namespace Zorvikar.Engine.Rendering.Animation;

/// <summary>What an animator parameter holds; a trigger is a flag that a transition consumes.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
