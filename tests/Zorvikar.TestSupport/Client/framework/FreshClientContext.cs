using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// A new client context for a part of a test, entered when made and ended when disposed: what the test's own context
/// holds (its game manager, its documents, its singletons) is out of reach until then, as a client started anew has
/// none of it. A test that needs a client without what its fixture built makes one of these instead of emptying the
/// client it has.
/// </summary>
public sealed class FreshClientContext : IDisposable
{
    private readonly ClientState.Scope scope;

    public FreshClientContext()
    {
        Context = ClientContext.Create();
        scope = Context.Enter();
    }

    public ClientContext Context { get; }

    /// <summary>Leaves the context, back to the one the test was in, and ends it.</summary>
    public void Dispose()
    {
        scope.Dispose();
        Context.Dispose();
    }
}
