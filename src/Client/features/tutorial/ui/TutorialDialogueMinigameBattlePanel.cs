namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>The tutorial's smaller dialogue panel of a carrier battle: the speaking carrier's portrait beside the line.</summary>
public partial class TutorialDialogueMinigameBattlePanel : AbstractTutorialDialoguePanel
{
    public override void SetCharacter(string? characterSubtype, string? characterType, DialogueCharacterPosition position) =>
        ShowCarrierPortrait(characterSubtype, characterType);

    public override void SetCharacterImage(string? characterSubtype, string? characterType) => ShowCarrierPortrait(characterSubtype, characterType);

    public override void HandleCanvasOffsets() => StretchBackgroundOverInsets();
}
