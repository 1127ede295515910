using Zorvikar.Client.Tests.Framework;

// Every case starts what it uses (a program of its own in a folder of its own, or the program's scenes on an engine
// bound to a client context of their own, against a local server on free ports), so the cases of one class run side
// by side: a class's screen programs, each a process, no longer wait for one another.
[assembly: TestFramework("Zorvikar.Client.Tests.Framework.ClientContextTestFramework", "Zorvikar.App.Tests")]
[assembly: OwnClientContexts]
[assembly: TestCasesSideBySide]
