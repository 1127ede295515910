namespace Zorvikar.Engine.Tweening;

/// <summary>The curves a tween can follow from its start to its end value.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Quadratic deceleration; the default of every tween that is not a sequence.</summary>
    OutQuad,

    /// <summary>Quadratic acceleration in the first half, deceleration in the second.</summary>
    InOutQuad,

    /// <summary>Quartic acceleration: slow start, fast end.</summary>
    InQuart,

    /// <summary>Quartic deceleration: fast start, slow end.</summary>
    OutQuart,

    /// <summary>Sine deceleration.</summary>
    OutSine,

    /// <summary>Deceleration that bounces off the end value three times before it settles.</summary>
    OutBounce,

    /// <summary>Back and forth between start and end a number of times (see <see cref="Tween.SetEase(Ease, float, float)"/>).</summary>
    Flash,

    /// <summary>Quadratic acceleration.</summary>
    InQuad,

    /// <summary>Cubic acceleration.</summary>
    InCubic,

    /// <summary>Cubic acceleration in the first half, deceleration in the second.</summary>
    InOutCubic,

    /// <summary>Quintic acceleration: a very slow start.</summary>
    InQuint,

    /// <summary>Exponential deceleration: nearly all of the way at once, then a long settle.</summary>
    OutExpo,

    /// <summary>Overshoots the end and springs back and forth around it before it settles.</summary>
    OutElastic,

    /// <summary>Sine acceleration then deceleration.</summary>
    InOutSine,

    /// <summary>Bounces toward the start in the first half, then off the end value in the second.</summary>
    InOutBounce,

    /// <summary>Pulls back past the start, then overshoots the end and settles back onto it.</summary>
    InOutBack,
}
