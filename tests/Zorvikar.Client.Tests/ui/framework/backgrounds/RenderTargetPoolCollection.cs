namespace Zorvikar.Client.Tests.Ui.Framework.Backgrounds;

/// <summary>
/// The tests that count the process's pool of temporary render targets run alone, after the tests that run side by
/// side: the pool is one for the process, so a target taken by a test beside them changed the count they compare.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RenderTargetPoolCollection
{
    public const string Name = "Render target pool";
}
