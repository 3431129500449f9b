namespace Dolcetta.Engine.Animation;

/// <summary>A condition of a transition: a parameter of the animator has a value.</summary>
public readonly record struct When(string Parameter, int Value, bool IsTrigger = false)
{
    /// <summary>The trigger is set. Taking the transition clears it.</summary>
    public static When Trigger(string name) => new(name, 1, IsTrigger: true);

    public static When True(string name) => new(name, 1);

    public static When False(string name) => new(name, 0);

    public static When Is(string name, int value) => new(name, value);
}
