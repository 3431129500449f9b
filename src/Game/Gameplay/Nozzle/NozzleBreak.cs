namespace Dolcetta.Gameplay.Nozzle;

/// <summary>
/// How the nozzle breaks on an obstacle too many: it is thrown up and over with a shudder, then hangs askew until it
/// is mended. Turns are shares of a full turn about the view's depth, moves are the nozzle's offsets, over seconds.
/// </summary>
public static class NozzleBreak
{
    public static readonly AnimationCurve Turn = new(
        (0, 0),
        (0.07f, 0.07f),
        (0.16f, 0.03f),
        (0.27f, 0.058f),
        (0.4f, 0.04f),
        (0.6f, 0.05f),
        (0.9f, 0.046f)
    );

    public static readonly AnimationCurve MoveX = new(
        (0, 0),
        (0.05f, 0.12f),
        (0.1f, -0.08f),
        (0.15f, 0.06f),
        (0.2f, -0.04f),
        (0.26f, 0.02f),
        (0.5f, 0.05f)
    );

    public static readonly AnimationCurve MoveY = new(
        (0, 0),
        (0.09f, 0.42f),
        (0.25f, 0.2f),
        (0.4f, 0.28f),
        (0.65f, 0.22f),
        (0.9f, 0.24f)
    );

    public static readonly AnimationCurve MoveZ = new((0, 0), (0.1f, 0.05f), (0.3f, -0.03f), (0.6f, 0.01f), (0.9f, 0));
}
