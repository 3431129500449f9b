namespace Dolcetta.Art.Models.Finishes;

/// <summary>The ways a level can end, each with a shape, a paper and a jar of its own.</summary>
public enum FinishType
{
    Default,
    Bathroom,
    Cleaning,
    Golden,
    Pizza,
    MapleSyrup,
    Sushi,
}
