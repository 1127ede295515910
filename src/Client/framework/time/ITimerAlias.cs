// The implicit usings bring in System.Threading, whose own ITimer would make the game's timer
// interface ambiguous in every file that names it; this alias settles it for the whole client.
global using ITimer = Zorvikar.Client.Framework.Time.ITimer;
