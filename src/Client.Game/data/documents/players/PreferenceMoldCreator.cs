using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "preference" documents and turns them into <see cref="Preference"/> objects.</summary>
public sealed class PreferenceMoldCreator : MoldCreator<PreferenceMold>
{
    public PreferenceMoldCreator()
        : base("preference")
    {
    }

    public override PreferenceMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Preference?)(PreferenceMold?)mold;
}
