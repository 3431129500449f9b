namespace Dolcetta.Engine.Animation;

/// <summary>One number of an object that a clip can key.</summary>
internal enum Channel
{
    MoveX,
    MoveY,
    MoveZ,
    TurnX,
    TurnY,
    TurnZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    Alpha,
    Active,
}

/// <summary>A curve for one channel of the object with a name.</summary>
internal readonly record struct Track(string Part, Channel Channel, AnimationCurve Curve);
