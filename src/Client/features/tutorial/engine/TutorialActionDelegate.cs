namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>An action has ended, completed or skipped.</summary>
public delegate void TutorialActionDelegate(ClientTutorial tutorial, ClientTutorialSubstep step, TutorialAction action, bool skip);
