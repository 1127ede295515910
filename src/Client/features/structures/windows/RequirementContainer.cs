using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The part of a page that lists missing requirements: the parent of its rows.</summary>
public class RequirementContainer : Component
{
    public Transform? requirementsTransform { get; set; }
}
