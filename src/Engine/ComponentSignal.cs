namespace Zorvikar.Engine;

/// <summary>The notifications an object passes to its running components outside the frame hooks.</summary>
internal enum ComponentSignal
{
    TransformParentChanged,
    TransformChildrenChanged,
    RectTransformDimensionsChange,
    CanvasGroupChanged,
    DidApplyAnimationProperties,
    ApplicationPause,
    ApplicationResume,
    ApplicationFocus,
    ApplicationBlur,
    ApplicationQuit,
}
