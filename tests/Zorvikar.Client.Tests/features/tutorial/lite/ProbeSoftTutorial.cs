using Zorvikar.Client.Features.Tutorial.Lite;

namespace Zorvikar.Client.Tests.Features.Tutorial.Lite;

/// <summary>A soft tutorial of a number of probe steps, each journaled and ended by the test.</summary>
public sealed class ProbeSoftTutorial(int steps, List<string>? journal = null) : SoftTutorialAction
{
    public List<string> Journal { get; } = journal ?? [];

    public ProbeStep Step => (ProbeStep)currentAction!;

    protected override SoftAction? CreateStep(int state) => state < steps ? new ProbeStep(this, "step" + state, Journal) : null;

    /// <summary>A step that journals its start and clean-up and takes the overlays a test hands it.</summary>
    public sealed class ProbeStep(SoftTutorialAction parent, string name, List<string> journal) : OverlaySoftAction(parent)
    {
        public string Name { get; } = name;

        public override void Start() => journal.Add(Name + ".Start");

        /// <summary>An overlay arriving from the loader, as the steps' callbacks take it.</summary>
        public bool Offer(SoftTutorialIndicatorOverlay? shown) => SetOverlay(shown);

        protected override void Cleanup()
        {
            journal.Add(Name + ".Cleanup");
            base.Cleanup();
        }
    }
}
