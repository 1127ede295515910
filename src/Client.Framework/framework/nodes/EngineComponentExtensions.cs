using Zorvikar.Engine;

namespace Zorvikar.Client.Framework.Nodes;

/// <summary>Engine-object checks that read well at the call site.</summary>
public static class EngineComponentExtensions
{
    /// <summary>True when the component is missing or the engine has destroyed it.</summary>
    public static bool IsDestroyed(this Component? component) => EngineObject.IsNullOrDestroyed(component);
}
