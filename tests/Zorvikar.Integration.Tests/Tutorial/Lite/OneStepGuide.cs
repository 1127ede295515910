using Zorvikar.Client.Features.Tutorial.Lite;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>A guide of one step, made by the test: the steps no guide makes, or one step of a guide, run alone.</summary>
internal sealed class OneStepGuide(Func<SoftTutorialAction, SoftAction> make) : SoftTutorialAction
{
    protected override SoftAction? CreateStep(int state) => state == 0 ? make(this) : null;
}
