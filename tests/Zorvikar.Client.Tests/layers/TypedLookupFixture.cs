using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// Lookups of types that no one registers, as a feature could write them by mistake: straight, through the session's
/// helper, through a generic helper of its own, and in a lambda; and one of a type the session does register.
/// </summary>
internal static class TypedLookupFixture
{
    public interface IServedByNoOne
    {
    }

    public interface IGivenByNoOne
    {
    }

    public static object? AsksTheSession() => SharedPlayerUtils.GetServiceNoErrors<IServedByNoOne>();

    public static object? AsksTheFactory(WindowFactory windows) => windows.GetEntry<IGivenByNoOne>();

    public static Func<object?> AsksInALambda() => () => Find<IServedByNoOne>();

    public static object? AsksForAServedOne() => SharedPlayerUtils.GetServiceNoErrors<ISoundService>();

    private static T? Find<T>()
        where T : class => SharedPlayerUtils.GetService<T>();
}
