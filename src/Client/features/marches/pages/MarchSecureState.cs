namespace Zorvikar.Client.Features.Marches;

/// <summary>The troop page of a march that secures the destination.</summary>
public sealed class MarchSecureState : MarchTroopPanelState
{
    public const string HeaderKey = "march_header_secure_target";

    public MarchSecureState()
        : base(State.Secure)
    {
    }

    public override string GetHeaderText() => CoordinatesHeader(HeaderKey);
}
