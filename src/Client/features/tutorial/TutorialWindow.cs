using Zorvikar.Engine;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>The tutorial's window, placed under the scene canvas's tutorial layer.</summary>
public class TutorialWindow : Component
{
}
