namespace Dolcetta.Engine.Animation;

/// <summary>A state of an animator. One without a clip shows the rest pose and is over at once.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip = null, string Tag = "")
{
    /// <summary>In seconds.</summary>
    public float Length => Clip?.Length ?? 0;
}
