namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A running tutorial.</summary>
public class Tutorial
{
    public Tutorial(string tutorialSubtype)
    {
        this.tutorialSubtype = tutorialSubtype;
    }

    public string tutorialSubtype { get; }
}
