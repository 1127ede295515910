using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The player's own profile: it reopens on the tab the player left it on.</summary>
public class OwnProfilePanel : ZorvikContentPanel
{
    /// <summary>How many times the panel was reopened on its last tab.</summary>
    public int reopenCount { get; private set; }

    public virtual void OpenLastState() => reopenCount++;

    public override void SetHeader()
    {
    }
}
