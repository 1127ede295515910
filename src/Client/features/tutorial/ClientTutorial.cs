namespace Zorvikar.Client.Features.Tutorial;

/// <summary>One tutorial of the player as the controller runs it, known by its subtype, at its current step.</summary>
public class ClientTutorial
{
    public ClientTutorial(string tutorialSubtype)
        : this(tutorialSubtype, false)
    {
    }

    public ClientTutorial(string tutorialSubtype, bool isFTUE)
    {
        this.tutorialSubtype = tutorialSubtype;
        this.isFTUE = isFTUE;
    }

    /// <summary>The key shared with the server's progress record and the tutorial documents.</summary>
    public readonly string tutorialSubtype;

    /// <summary>Part of the first-time sequence.</summary>
    public readonly bool isFTUE;

    /// <summary>The current step, from 0; at or past the step count once the tutorial is complete.</summary>
    public int activeStep;
}
