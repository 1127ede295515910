using Zorvikar.Client.Features.Structures;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>A panel state that owns a cost container, for the steps that point at one of its buttons.</summary>
public interface ICostContainerState
{
    /// <summary>Raised when the state's animation has come to rest.</summary>
    event Action? AnimationIdle;

    AbstractCostContainer? GetCostContainer();
}
