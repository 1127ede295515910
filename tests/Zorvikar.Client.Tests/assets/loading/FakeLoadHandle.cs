using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Tests.Assets.Loading;

/// <summary>A platform handle a test puts in any state: loading, loaded, failed, released, or throwing on release.</summary>
internal sealed class FakeLoadHandle : IAssetLoadHandle
{
    public bool IsValid { get; private set; } = true;

    public bool IsDone { get; set; }

    public object? Result { get; set; }

    /// <summary>Succeeded once done with a result, Failed once done without; a test may say otherwise.</summary>
    public AssetStatus? ForcedStatus { get; set; }

    public AssetStatus Status => ForcedStatus ?? (!IsDone ? AssetStatus.None : Result is null ? AssetStatus.Failed : AssetStatus.Succeeded);

    /// <summary>Ends the load with a result (or without one: a failure).</summary>
    public void Complete(object? result)
    {
        Result = result;
        IsDone = true;
    }

    /// <summary>Drops the handle as the platform does when its operation goes away.</summary>
    public void Invalidate() => IsValid = false;

    public bool Throws { get; set; }

    public int Releases { get; private set; }

    public static FakeLoadHandle Loaded(object result) => new() { IsDone = true, Result = result };

    public static FakeLoadHandle Failed() => new() { IsDone = true };

    public void Release()
    {
        if (Throws)
        {
            throw new InvalidOperationException("the platform refused the release");
        }

        Releases++;
        IsValid = false;
    }
}
