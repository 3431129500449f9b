namespace Dolcetta.Engine.Injection;

/// <summary>Bound under this contract, an object is called in every step, before any component updates.</summary>
public interface ITickable
{
    void Tick();
}
