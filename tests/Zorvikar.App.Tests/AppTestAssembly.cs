using Zorvikar.Client.Tests.Framework;

// Every test starts its program and its local server in folders of their own, on free ports, and binds the program's
// engine to a client context of its own, so the cases run side by side, each outside the test framework's contexts:
// a class's long cases no longer wait for each other.
[assembly: TestFramework("Zorvikar.Client.Tests.Framework.ClientContextTestFramework", "Zorvikar.TestSupport")]
[assembly: OwnClientContexts]
[assembly: TestCasesSideBySide]
