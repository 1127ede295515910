namespace Zorvikar.Client.Core.Transitions;

/// <summary>The scenes a transition leads into.</summary>
public enum TransitionSceneType
{
    Game = 0,
    Minigame = 1,
    World = 2,
    Tutorial = 3,
}
