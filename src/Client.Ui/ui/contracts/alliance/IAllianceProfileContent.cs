namespace Zorvikar.Client.Ui.Contracts.Alliance;

/// <summary>Another alliance's profile window content, which the profile popup's alliance block opens on that alliance.</summary>
public interface IAllianceProfileContent
{
    void ShowJoinAlliance(long allianceUid);
}
