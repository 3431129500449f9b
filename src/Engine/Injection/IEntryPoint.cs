namespace Dolcetta.Engine.Injection;

/// <summary>Bound under this contract, an object is started in the first step after its container was built.</summary>
public interface IEntryPoint
{
    void Initialize();
}
