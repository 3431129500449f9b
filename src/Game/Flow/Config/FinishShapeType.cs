namespace Dolcetta.Flow.Config;

/// <summary>The variants of a level's finishing sequence.</summary>
public enum FinishShapeType
{
    Default = 0,
    Bathroom = 1,
    Cleaning = 2,
    Golden = 3,
    Pizza = 4,
    MapleSyrup = 5,
    Sushi = 6,
}
