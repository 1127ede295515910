using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Documents.Notifications;

/// <summary>Makes "news" documents and turns them into <see cref="News"/> objects.</summary>
public class NewsMoldCreator : MoldCreator<NewsMold>
{
    public NewsMoldCreator()
        : base("news")
    {
    }

    public override NewsMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (News?)(NewsMold?)mold;
}
