using Zorvikar.Client.Assets.Loading;

namespace Zorvikar.Client.Tests.Assets.Loading;

/// <summary>A platform handle a test puts in any state: loading, loaded, failed, released, or throwing on release.</summary>
internal sealed class FakeLoadHandle : IAssetLoadHandle
{
    public bool IsValid { get; private set; } = true;

    public bool IsDone { get; set; }

    public object? Result { get; set; }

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
