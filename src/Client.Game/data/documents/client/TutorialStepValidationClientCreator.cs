
/*
 * Create returns a rule document with null parameters; its type string equals the one in the
 * document's constructor, so change both together.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "tutorial_step_validation" client documents, which never become runtime objects.</summary>
public sealed class TutorialStepValidationClientCreator : MoldCreator<TutorialStepValidationClient>
{
    public TutorialStepValidationClientCreator()
        : base("tutorial_step_validation")
    {
    }

    public override TutorialStepValidationClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
