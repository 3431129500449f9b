namespace Dolcetta.Art.Sounds.Kit;

/// <summary>Draws from a seeded generator, so that every bake gives the same sound.</summary>
public static class Chance
{
    public static float Between(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
