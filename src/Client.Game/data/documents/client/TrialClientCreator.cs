namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "trial" client documents, which never become runtime objects.</summary>
public sealed class TrialClientCreator : MoldCreator<TrialClient>
{
    public TrialClientCreator()
        : base("trial")
    {
    }

    public override TrialClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
