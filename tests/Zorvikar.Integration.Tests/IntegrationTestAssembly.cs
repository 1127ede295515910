using Zorvikar.Client.Tests.Framework;

// Every test starts its own local server on free ports and binds each client it starts to a client context of its
// own (the rigs do), so the cases run side by side, each outside the test framework's contexts.
[assembly: TestFramework("Zorvikar.Client.Tests.Framework.ClientContextTestFramework", "Zorvikar.TestSupport")]
[assembly: OwnClientContexts]
[assembly: TestCasesSideBySide]
