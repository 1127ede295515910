using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A running tutorial.</summary>
public class Tutorial : GameData
{
    public Tutorial(string tutorialSubtype)
        : base("tutorial", tutorialSubtype)
    {
        this.tutorialSubtype = tutorialSubtype;
    }

    /// <summary>The tutorial of a "tutorial" document, at the step the player has reached.</summary>
    public Tutorial(TutorialMold mold)
        : base(mold)
    {
        tutorialSubtype = mold.subtype;
        Step = mold.step;
    }

    public string tutorialSubtype { get; }

    public int Step { get; set; }

    public static explicit operator Tutorial?(TutorialMold? mold) => mold == null ? null : new Tutorial(mold);
}
