namespace Zorvikar.Client.Features.Tutorial;

/// <summary>The framework's tutorial controller: which tutorial runs, if any.</summary>
public abstract class AbstractTutorialController
{
    public Tutorial? activeTutorial { get; protected set; }

    public bool IsTutorialActive() => activeTutorial != null;
}
