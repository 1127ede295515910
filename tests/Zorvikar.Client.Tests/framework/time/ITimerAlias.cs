// System.Threading has an ITimer of its own; the tests mean the game's.
global using ITimer = Zorvikar.Client.Framework.Time.ITimer;
