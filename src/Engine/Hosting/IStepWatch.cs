namespace Dolcetta.Engine.Hosting;

/// <summary>Hears how long each part of a step took, for a tool that looks into slow frames.</summary>
public interface IStepWatch
{
    /// <summary>One of the actions that make up a phase has run.</summary>
    void Took(StepPhase phase, Action action, TimeSpan elapsed);

    /// <summary>
    /// Within an action: a component's hook or handler, a task's continuation or the condition of a wait has run.
    /// </summary>
    void TookWithin(StepPhase phase, object part, TimeSpan elapsed);
}
