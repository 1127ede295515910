using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Battle.Motion;

/// <summary>Keeps its figure in the scan look while it is active, and ends the look as soon as it is not.</summary>
public sealed class CharacterScanFX : Component
{
    public Color color = Color.White;
    public float topSize;
    public float bottomSize;
    public float scanStartHeight;
    public float scanEndHeight = 10f;
    public float rimPower;
    public Character? character;
    public bool isEnabled;

    protected override void Awake() => character = SceneObject.GetComponent<Character>();

    protected override void OnEnable() => isEnabled = true;

    protected override void OnDisable()
    {
        isEnabled = false;
        character?.EndScan();
    }

    protected override void Update()
    {
        if (isEnabled)
        {
            character?.DoScan(color, topSize, bottomSize, scanStartHeight + scanEndHeight, rimPower);
        }
    }
}
