/*
 * Builds the animator controller for a table of cards: shared clips for the intro, hide, shuffle,
 * idle and close, and one flip clip for each card. Controller makes the clips from the slots and
 * links the states. The caller drives them with the triggers Start, Hide, Shuffle, Card{n}Rotate
 * and Close and with the flag Idle, and hears back through the events named in the clips. Those
 * names and the card names must match what the caller uses. Moves are offsets from a card's slot.
 */
namespace Dolcetta.Screens.Lottery;

/// <summary>
/// The table's clips and their state machine: the cards come in face up, turn over, gather and spread again, bob
/// while the player picks, turn one at a time, and leave. Each clip calls the box at its moments.
/// </summary>
public static class LotteryAnimations
{
    /// <summary>
    /// Card i settles at 0.1 * i + 0.65 s, so five cards fit, the last settling at 1.05 s; more
    /// cards need a longer clip.
    /// </summary>
    private const float IntroSeconds = 1.1f;
    private const float HideSeconds = 0.45f;
    /// <summary>
    /// Has to stay above 1.0, the time of the last fixed key in Shuffle.
    /// </summary>
    private const float ShuffleSeconds = 1.4f;
    private const float IdleSeconds = 2.4f;
    private const float FlipSeconds = 0.5f;
    private const float CloseSeconds = 0.7f;
    /// <summary>
    /// Degrees about y at which a card shows its front; at 0 it shows its back.
    /// </summary>
    private const float HalfTurn = 180;

    /// <param name="slots">Where each card rests on the table, in the table's units; card i is named "Card{i+1}".</param>
    public static AnimatorController Controller(IReadOnlyList<Vector2> slots)
    {
        var names = Enumerable.Range(1, slots.Count).Select(CardName).ToArray();
        var controller = new AnimatorController { KeepsPose = true, BlendSeconds = 0.08f }
            .State("Waiting")
            .State(Intro(names))
            .State(Hide(names))
            .State(Shuffle(names, slots))
            .State(Idle(names));
        for (var i = 0; i < names.Length; i++)
            controller.State(Flip(i, names[i]));
        // Intro, Hide and Shuffle follow each other, each on its own trigger. Idle is entered only
        // while its flag is true, and Close can come from any state.
        controller
            .State(Close(names))
            .Go("Waiting", "Intro", When.Trigger("Start"))
            .Go("Intro", "Hide", When.Trigger("Hide"))
            .Go("Hide", "Shuffle", When.Trigger("Shuffle"))
            .After("Shuffle", "Idle", When.True("Idle"))
            .FromAny("Close", When.Trigger("Close"));
        for (var i = 0; i < names.Length; i++)
        {
            // For index 2, the trigger Card3Rotate starts Flip3, which then returns to Idle while
            // the flag holds.
            controller
                .FromAny(FlipState(i), When.Trigger($"Card{i + 1}Rotate"))
                .After(FlipState(i), "Idle", When.True("Idle"));
        }
        return controller;
    }

    public static string CardName(int number) => $"Card{number}";

    private static string FlipState(int index) => $"Flip{index + 1}";

    /// <summary>The cards rise into place one after another, showing what they hide.</summary>
    private static AnimationClip Intro(string[] names)
    {
        var clip = AnimationClip.Once("Intro", IntroSeconds).Event(0, "BeforeShown").EventAtEnd("Shown");
        for (var i = 0; i < names.Length; i++)
        {
            // Each card starts 0.1 s after the one before. Card 3 waits 1500 below its slot until
            // 0.3 s, reaches 20 above it at 0.8 s and settles at 0.95 s.
            var start = 0.1f * i;
            var landed = start + 0.5f;
            clip.On(names[i])
                .Move(y: [(0, -1500), (start, -1500), (landed, 20), (landed + 0.15f, 0)])
                .Scale([(0, 0.6f), (start, 0.6f), (landed, 1)])
                .Turn(y: HalfTurn, z: [(0, 25), (start, 25), (landed, 0)]);
        }
        return clip;
    }

    /// <summary>
    /// Starts at the half turn in which Intro holds the cards and ends with their backs to the
    /// player.
    /// </summary>
    private static AnimationClip Hide(string[] names) =>
        AnimationClip
            .Once("Hide", HideSeconds)
            .Event(0, "BeforeClosed")
            .EventAtEnd("Hidden")
            .On(names)
            .Turn(y: [(0, HalfTurn), (HideSeconds, 0)])
            .Scale([1, 1.08f, 1]);

    /// <summary>The cards gather in the middle, swirl, and spread to their places again.</summary>
    private static AnimationClip Shuffle(string[] names, IReadOnlyList<Vector2> slots)
    {
        var clip = AnimationClip.Once("Shuffle", ShuffleSeconds).Event(0, "BeforeShuffled").EventAtEnd("Shuffled");
        for (var i = 0; i < names.Length; i++)
        {
            // Negating the slot brings a card to the middle: one resting at (300, -200) moves by
            // (-300, 200).
            var (x, y) = (-slots[i].X, -slots[i].Y);
            // Even and odd cards swirl in opposite directions, 60 sideways, 30 in height and 10
            // degrees of tilt.
            var swirl = (i % 2 == 0 ? 1 : -1) * 60f;
            // The last keys return to zero, so each card ends in the slot it left; the shuffle
            // swaps nothing.
            clip.On(names[i])
                .Move(
                    x: [(0, 0), (0.35f, x), (0.7f, x + swirl), (1.0f, x - swirl), (ShuffleSeconds, 0)],
                    y: [(0, 0), (0.35f, y), (0.7f, y + swirl / 2), (1.0f, y), (ShuffleSeconds, 0)]
                )
                .Turn(z: [(0, 0), (0.35f, swirl / 6), (1.0f, -swirl / 6), (ShuffleSeconds, 0)]);
        }
        return clip;
    }

    /// <summary>
    /// Only the height is animated, so this clip doesn't turn a flipped card back.
    /// </summary>
    private static AnimationClip Idle(string[] names)
    {
        var clip = AnimationClip.Loop("Idle", IdleSeconds);
        for (var i = 0; i < names.Length; i++)
        {
            // Spreads the cards evenly over one period: four cards get phases of 0, 0.6, 1.2 and
            // 1.8 s.
            var phase = IdleSeconds * i / names.Length;
            clip.On(names[i]).Move(y: Bob(phase));
        }
        return clip;
    }

    /// <summary>
    /// Ends at the half turn, front to the player. The fixed zero height takes the card out of its
    /// bob, and the scale peaks at 0.25 s. The events carry the same names for each card, so they
    /// don't tell which one turned.
    /// </summary>
    private static AnimationClip Flip(int index, string name) =>
        AnimationClip
            .Once(FlipState(index), FlipSeconds)
            .Event(0, "BeforeFlip")
            .EventAtEnd("CardRotated")
            .On(name)
            .Turn(y: [(0, 0), (FlipSeconds, HalfTurn)])
            .Move(y: 0)
            .Scale([(0, 1), (FlipSeconds * 0.5f, 1.18f), (FlipSeconds, 1)]);

    /// <summary>
    /// A small lift comes before the fall. The turn is left alone, so each card leaves with the
    /// side it was showing.
    /// </summary>
    private static AnimationClip Close(string[] names) =>
        AnimationClip
            .Once("Close", CloseSeconds)
            .EventAtEnd("Closed")
            .On(names)
            .Move(y: [(0, 0), (0.2f, 40), (CloseSeconds, -1700)])
            .Scale([(0, 1), (CloseSeconds, 0.5f)]);

    private static TrackKeys Bob(float phase)
    {
        const float Lift = 10;
        // Delays a sine by the phase and samples it at each quarter of the period. A phase of 0.6
        // s is a quarter of 2.4 s and gives heights of -10, 0, 10, 0 and -10. The first and last
        // keys lie a full period apart and so are equal, which lets the loop join without a jump.
        var a = phase % IdleSeconds;
        return
        [
            (0, Lift * MathF.Sin(-a / IdleSeconds * MathF.Tau)),
            (IdleSeconds * 0.25f, Lift * MathF.Sin((0.25f - a / IdleSeconds) * MathF.Tau)),
            (IdleSeconds * 0.5f, Lift * MathF.Sin((0.5f - a / IdleSeconds) * MathF.Tau)),
            (IdleSeconds * 0.75f, Lift * MathF.Sin((0.75f - a / IdleSeconds) * MathF.Tau)),
            (IdleSeconds, Lift * MathF.Sin((1 - a / IdleSeconds) * MathF.Tau)),
        ];
    }
}
