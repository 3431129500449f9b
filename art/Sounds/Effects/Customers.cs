/*
 * Mixes the customers' babble. Each line is a few sung syllables made by Say from two mouth
 * shapes, a melody and a length; Speak strings them together into a Track, to which the sad and
 * happy lines add instruments before Master sets the level.
 */
using static Dolcetta.Art.Sounds.Kit.Babble;

namespace Dolcetta.Art.Sounds.Effects;

/// <summary>What the cafe's customers say, in no language at all.</summary>
public static class Customers
{
    /// <summary>
    /// Seconds of silence between one syllable and the next.
    /// </summary>
    private const float Breath = 0.02f;

    [Sound]
    public static AudioClip CustomerOrder1() =>
        Speak(Say(Mm, Ah, "E4 G4", 0.13f), Say(Oo, Ee, "E4 E4", 0.11f), Say(Mm, Oh, "G4 C5", 0.22f))
            .Master(Loudness.Touch);

    [Sound]
    public static AudioClip CustomerOrder2() =>
        Speak(Say(Eh, Eh, "A4 C5", 0.13f), Say(Oo, Oh, "G4 E4 A4", 0.3f)).Master(Loudness.Touch);

    [Sound]
    public static AudioClip CustomerOrder3() =>
        Speak(Say(Oo, Oo, "G4 A4", 0.14f), Say(Ee, Ah, "E4 E4", 0.12f), Say(Ee, Ah, "C5 G4", 0.24f))
            .Master(Loudness.Touch);

    /// <summary>Making up their mind.</summary>
    [Sound]
    public static AudioClip CustomerHum() => Speak(Say(Mm, Mm, "D4 C4 D4 G4", 0.55f)).Master(Loudness.Background);

    [Sound]
    public static AudioClip CustomerSad() =>
        Speak(Say(Ah, Oh, "G4 A4 E4 D4 A3", 0.75f))
            .Run(0.1f, Marimba, "E5 C5 A4", 0.17f, 0.25f)
            .Master(Loudness.Touch + 1);

    [Sound]
    public static AudioClip CustomerNeutral() =>
        Speak(Say(Mm, Oo, "D4 D4", 0.15f), Say(Mm, Oh, "E4 G4", 0.24f)).Master(Loudness.Touch);

    /// <summary>
    /// The chimes enter at 0.2 s, which is the first syllable's 0.18 plus the breath, so they start
    /// with the second.
    /// </summary>
    [Sound]
    public static AudioClip CustomerHappy() =>
        Speak(Say(Ee, Ah, "G4 C5", 0.18f), Say(Mm, Ee, "C5 E5 E5 C5", 0.42f))
            .Run(0.2f, Chime, "C6 E6 G6 C7", 0.06f, 0.2f)
            .Master(Loudness.Effect - 1);

    /// <summary>
    /// Each syllable is placed one breath after the end of everything said so far, so lengths of
    /// 0.13, 0.11 and 0.22 start at 0, 0.15 and 0.28. A lone syllable passes through unchanged; an
    /// empty list would throw, because the fold has no starting value.
    /// </summary>
    private static Track Speak(params Wave[] syllables) =>
        new Track().Add(0, syllables.Aggregate((said, next) => said.With(next, said.Seconds + Breath)));
}
