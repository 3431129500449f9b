/*
 * Counts steps and sums game time; GameHost.Step calls Advance before the phases, so a whole step
 * sees one Delta.
 */
namespace Dolcetta.Engine.Hosting;

/// <summary>The counters behind <see cref="Time"/>.</summary>
internal sealed class StepClock
{
    public int Frame { get; private set; }
    public float Scale { get; set; } = 1;
    public bool IsHeld { get; set; }
    public float Delta { get; private set; } = Time.UnscaledDelta;
    public double GameTime { get; private set; }

    public void Advance()
    {
        Frame++;
        // Holding stops game time, while Frame still counts.
        var scale = IsHeld ? 0 : Scale;
        Delta = Time.UnscaledDelta * scale;
        GameTime += (double)scale / GameHost.StepsPerSecond;
    }
}
