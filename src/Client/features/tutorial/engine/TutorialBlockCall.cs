namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>A tutorial's input blocking changed.</summary>
public delegate void TutorialBlockCall(bool blockUI, ClientTutorial clientTutorial);
