/*
 * Lets a test assert the exact order of lifecycle hooks. Entries go to the journal begun in the
 * test's own context, and are dropped if none was begun. The name is read when the hook runs, so a
 * blueprint's copy appears as "Hidden(Clone).Awake".
 */
namespace Zorvikar.Engine.Tests.Fixtures;

/// <summary>Writes every lifecycle hook to the journal as "Name.Hook".</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Silences only Update, LateUpdate and FixedUpdate, so that tests can step frames without
    /// repeated entries.
    /// </summary>
    public bool RecordFrames { get; set; } = true;

    protected override void Awake() => Journal.Write($"{Name}.Awake");
    protected override void OnEnable() => Journal.Write($"{Name}.OnEnable");
    protected override void Start() => Journal.Write($"{Name}.Start");
    protected override void Update() { if (RecordFrames) Journal.Write($"{Name}.Update"); }
    protected override void LateUpdate() { if (RecordFrames) Journal.Write($"{Name}.LateUpdate"); }
    protected override void FixedUpdate() { if (RecordFrames) Journal.Write($"{Name}.FixedUpdate"); }
    protected override void OnApplicationPause(bool paused) => Journal.Write($"{Name}.OnApplicationPause({paused})");
    protected override void OnApplicationFocus(bool focused) => Journal.Write($"{Name}.OnApplicationFocus({focused})");
    protected override void OnApplicationQuit() => Journal.Write($"{Name}.OnApplicationQuit");
    protected override void OnDisable() => Journal.Write($"{Name}.OnDisable");
    protected override void OnDestroy() => Journal.Write($"{Name}.OnDestroy");
    protected override void OnTransformParentChanged() => Journal.Write($"{Name}.OnTransformParentChanged");
}
