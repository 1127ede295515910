using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>The tutorial's window, placed under the scene canvas's tutorial layer.</summary>
public class TutorialWindow : Component
{
}
