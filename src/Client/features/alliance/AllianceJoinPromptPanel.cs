using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance;

/// <summary>The prompt to join an alliance.</summary>
public class AllianceJoinPromptPanel : ZorvikContentPanel
{
    /// <summary>Whether the prompt was last prepared as a tutorial step; null before it was prepared.</summary>
    public bool? initialisedAsTutorial { get; private set; }

    public virtual void Init(bool isTutorial) => initialisedAsTutorial = isTutorial;

    public override void SetHeader()
    {
    }
}
