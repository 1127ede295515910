namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

public partial class ClientTutorialMoldDialogueSubstep
{
    /// <summary>Called when a dialogue panel shows the line; the lines carry no voice-over yet.</summary>
    public virtual void PlayDialogueAudio()
    {
    }
}
