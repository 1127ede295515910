using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

/// <summary>The rally target's row: its owner's name beside its avatar.</summary>
public sealed class RallyLocationElement : Component
{
    public Label? ownerText;
    public RallyAvatarComponent? avatar;
}
