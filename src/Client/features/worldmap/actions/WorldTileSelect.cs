using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.WorldMap.Actions;

/// <summary>
/// The selection marker on a world-map cell: a column under a star, tinted orange on a free cell and grey on a
/// blocked one. Its animator plays "Set" when it comes and "Off" when it goes.
/// </summary>
public sealed class WorldTileSelect : Component
{
    public const string TintColor = "_TintColor";

    public static readonly int setHash = Animator.StringToHash("Set");
    public static readonly int offHash = Animator.StringToHash("Off");
    public static readonly Color selectStarOK = new(1.0f, 0.55f, 0.18f, 1.0f);
    public static readonly Color selectColumnOK = new(1.0f, 0.64f, 0.23f, 1.0f);
    public static readonly Color selectGrey = new(0.5f, 0.5f, 0.5f, 0.5f);

    private int tintColorID;

    public Animator? animator { get; set; }

    public MeshRenderer? column { get; set; }

    public MeshRenderer? star { get; set; }

    public bool visualSelectActive { get; private set; }

    /// <summary>Shows the marker at the position, grey when the cell is blocked, or hides it; hiding a hidden marker does nothing.</summary>
    public void Set(bool show, bool blocked, Vector3 position)
    {
        if (show)
        {
            column?.Material?.SetColor(tintColorID, blocked ? selectGrey : selectColumnOK);
            star?.Material?.SetColor(tintColorID, blocked ? selectGrey : selectStarOK);
            visualSelectActive = true;
            Transform.Position = position;
            animator?.SetTrigger(setHash);
            return;
        }

        if (visualSelectActive)
        {
            visualSelectActive = false;
            animator?.SetTrigger(offHash);
        }
    }

    protected override void Awake() => tintColorID = Shader.PropertyToId(TintColor);
}
