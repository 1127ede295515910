using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Ui.Contracts.Structures;

/// <summary>The requirements list's window content, which the campaign opens on what keeps a chapter or a mission shut.</summary>
public interface IRequirementsListContent
{
    /// <summary>Shows a row for each of <paramref name="requirements"/> the player's home does not meet.</summary>
    void Init(RequirementMold?[]? requirements);
}
