using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;

namespace Zorvikar.Client.Tests.Data.Documents;

/// <summary>The server registry that start-up fills holds every server creator of the client, once, each under its own text.</summary>
[Collection(DocumentTestCollection.Name)]
public sealed class ServerCreatorListTests
{
    [Fact]
    public void StartUpRegistersEveryServerCreatorOnce()
    {
        var previous = StaticMoldManager.SetInstance(new StaticMoldManager());
        try
        {
            MoldManagerInit.InitMoldCreators();
            var registry = StaticMoldManager.Instance;

            var missing = ServerCreatorClasses()
                .Where(type => registry.GetMoldCreator(((IMoldCreator)Activator.CreateInstance(type)!).GetMoldType())?.GetType() != type)
                .Select(type => type.Name);
            Assert.True(registry.IsInitialized());
            Assert.Empty(missing);
        }
        finally
        {
            StaticMoldManager.SetInstance(previous);
        }
    }

    [Fact]
    public void NoTwoServerCreatorsShareATypeText()
    {
        var texts = ServerCreatorClasses().Select(type => ((IMoldCreator)Activator.CreateInstance(type)!).GetMoldType());

        Assert.Empty(texts.GroupBy(text => text, StringComparer.OrdinalIgnoreCase).Where(group => group.Count() > 1).Select(group => group.Key));
    }

    private static IEnumerable<Type> ServerCreatorClasses() =>
        typeof(JsonGameMold).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && typeof(IMoldCreator).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
            .Where(type => type.Namespace?.StartsWith("Zorvikar.Client.Data.Documents.", StringComparison.Ordinal) == true)
            .Where(type => !typeof(ClientGameMold).IsAssignableFrom(((IMoldCreator)Activator.CreateInstance(type)!).GetMoldClassType()));
}
