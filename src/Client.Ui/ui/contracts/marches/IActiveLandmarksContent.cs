namespace Zorvikar.Client.Ui.Contracts.Marches;

/// <summary>The list of a realm's active landmarks, which the alliance's territory page opens when it holds none.</summary>
public interface IActiveLandmarksContent
{
    /// <summary>Readies the list on the realm, before its window is shown.</summary>
    void Init(long realm);
}
