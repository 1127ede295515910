/*
 * Makes a component fail in one chosen hook, with that hook's name in the exception message.
 */
namespace Zorvikar.Engine.Tests.Fixtures;

/// <summary>Throws from the hook named in <see cref="FailIn"/>.</summary>
internal sealed class Thrower : Component
{
    /// <summary>
    /// Compared exactly with "Start", "Update" and "LateUpdate"; any other name means nothing is
    /// thrown.
    /// </summary>
    public string FailIn { get; set; } = "Update";

    protected override void Start() => FailWhen("Start");
    protected override void Update() => FailWhen("Update");
    protected override void LateUpdate() => FailWhen("LateUpdate");

    private void FailWhen(string hook)
    {
        if (hook == FailIn)
        {
            throw new InvalidOperationException($"{hook} failed on purpose");
        }
    }
}
