namespace Dolcetta.Engine.Hosting;

/// <summary>The counters behind <see cref="Time"/>.</summary>
internal sealed class StepClock
{
    public int Frame { get; private set; }
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; } = Time.UnscaledDelta;
    public double GameTime { get; private set; }

    public void Advance()
    {
        Frame++;
        Delta = Time.UnscaledDelta * Scale;
        GameTime += (double)Scale / GameHost.StepsPerSecond;
    }
}
