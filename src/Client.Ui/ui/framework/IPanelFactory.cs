/*
 * Hands out scene objects keyed by blueprint, with a query for a live instance and a release that
 * may return null.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>One live instance per blueprint.</summary>
public interface IPanelFactory
{
    SceneObject GetObject(Blueprint blueprint);

    SceneObject? ReleaseObject(Blueprint blueprint);

    bool HasInstance(Blueprint blueprint);
}
