/*
 * Defines the instruments as immutable recipes of overtones, noise and envelope, which
 * Instrument.Render turns into samples. Struck sounds list their overtones by hand, while plucked,
 * blown and doubled ones come from three factories at the end and are adjusted using with
 * expressions. Each is a static field, so the notes of a mix share one object. An instrument
 * without overtones is pure noise, for which the written pitch makes no audible difference.
 */
namespace Runtime.Art;

/// <summary>Every instrument that the tunes and the effects are played on.</summary>
internal static class Band
{
    /// <summary>
    /// The upper overtones die within hundredths of a second, so they brighten only the stroke and
    /// leave a nearly pure tone.
    /// </summary>
    public static readonly Instrument Marimba = new(new(1, 1, 0.3f), new(4, 0.25f, 0.05f), new(9.8f, 0.05f, 0.015f))
    {
        Release = 0.3f,
    };
    public static readonly Instrument SteelPan = new(
        new(1, 0.8f, 0.5f),
        new(2.003f, 0.5f, 0.28f),
        new(3.01f, 0.18f, 0.16f),
        new(4.02f, 0.07f, 0.1f)
    )
    {
        Attack = 0.007f,
        Release = 0.3f,
    };
    /// <summary>
    /// The overtone at 1.004 beats slowly against the fundamental, about 1.8 times a second at 440
    /// Hz, and its lower gain keeps the throb shallow.
    /// </summary>
    public static readonly Instrument Vibes = new(new(1, 0.8f, 0.9f), new(1.004f, 0.2f, 0.9f), new(4, 0.16f, 0.2f))
    {
        Release = 0.5f,
    };
    /// <summary>
    /// Overtones from 12,000 Hz up are left out when rendering, so a D7 at about 2,349 Hz loses the
    /// one at 5.4.
    /// </summary>
    public static readonly Instrument Bell = new(
        new(1, 0.9f, 0.35f),
        new(2, 0.2f, 0.18f),
        new(2.76f, 0.14f, 0.09f),
        new(5.4f, 0.05f, 0.03f)
    )
    {
        Release = 0.45f,
    };
    public static readonly Instrument Coin = new(new(1, 1, 0.08f), new(2.4f, 0.2f, 0.04f), new(3.9f, 0.08f, 0.02f));

    public static readonly Instrument Ukulele = Plucked(overtones: 6, dullness: 1.5f, decay: 0.35f);
    public static readonly Instrument Guitar = Plucked(overtones: 7, dullness: 1.35f, decay: 0.7f);
    public static readonly Instrument Banjo = Plucked(overtones: 10, dullness: 0.9f, decay: 0.24f);
    /// <summary>
    /// The with expression copies the plucked recipe, its pick noise included, and replaces only
    /// the envelope.
    /// </summary>
    public static readonly Instrument Bass = Plucked(overtones: 5, dullness: 1.3f, decay: 0.7f) with
    {
        Attack = 0.008f,
        Release = 0.07f,
    };

    public static readonly Instrument Flute = Blown(0.75f, 0.16f, 0.06f) with { Hiss = new(2200, 0.06f, 0.1f) };
    public static readonly Instrument Whistle = Blown(0.75f, 0.03f) with { Vibrato = 0.009f, Glide = (-0.04f, 0.04f) };
    /// <summary>
    /// Strong odd overtones and weak even ones give the hollow tone. The 0 adds no sound but holds
    /// the sixth place, so that 0.04 stays on the seventh.
    /// </summary>
    public static readonly Instrument Clarinet = Blown(0.65f, 0.03f, 0.3f, 0.02f, 0.12f, 0, 0.04f);
    public static readonly Instrument Harmonica = Blown(0.45f, 0.3f, 0.28f, 0.12f, 0.1f, 0.05f) with
    {
        Glide = (-0.03f, 0.05f),
    };
    /// <summary>
    /// Vibrato is set to 0 to cancel the slight waver that Blown gives.
    /// </summary>
    public static readonly Instrument Tuba = Blown(0.7f, 0.45f, 0.22f, 0.08f) with { Vibrato = 0, Release = 0.06f };
    public static readonly Instrument Accordion = Doubled(0.4f, 0.2f, 0.17f, 0.08f, 0.06f, 0.03f) with
    {
        Attack = 0.025f,
        Release = 0.08f,
    };
    public static readonly Instrument Pad = Doubled(0.6f, 0.2f, 0.06f) with { Attack = 0.5f, Release = 0.7f };

    /// <summary>
    /// Starts at about 2.2 times its pitch and drops at once: an A1 of 55 Hz begins near 121 Hz.
    /// </summary>
    public static readonly Instrument Kick = new(new Overtone(1, 1, 0.09f)) { Glide = (1.2f, 0.02f) };
    public static readonly Instrument Conga = new(new(1, 1, 0.06f), new(1.6f, 0.25f, 0.03f))
    {
        Glide = (0.2f, 0.015f),
        Hiss = new(1500, 0.3f, 0.008f),
    };
    public static readonly Instrument Woodblock = new(new(1, 1, 0.02f), new(2.3f, 0.3f, 0.01f))
    {
        Attack = 0.001f,
        Release = 0.06f,
    };
    public static readonly Instrument Anvil = new(
        new(1, 0.7f, 0.12f),
        new(1.51f, 0.4f, 0.08f),
        new(2.74f, 0.25f, 0.05f)
    );
    public static readonly Instrument Shaker = new()
    {
        Attack = 0.012f,
        Release = 0.06f,
        Hiss = new(6000, 4, 0.03f),
    };
    public static readonly Instrument Brush = new() { Attack = 0.004f, Hiss = new(2600, 4, 0.06f) };
    /// <summary>
    /// Must stay below Kick: static fields are initialised in textual order, and copying it any
    /// earlier would meet a null.
    /// </summary>
    public static readonly Instrument Thud = Kick with { Hiss = new(700, 2.5f, 0.06f) };
    public static readonly Instrument Whoosh = new()
    {
        Attack = 0.14f,
        Release = 0.2f,
        Hiss = new(1300, 2.5f, 0.3f),
    };
    /// <summary>
    /// The negative offset starts the note at about 55 percent of its pitch, so it sweeps upwards.
    /// </summary>
    public static readonly Instrument Bubble = new(new(1, 1, 0.035f), new(2, 0.12f, 0.02f))
    {
        Glide = (-0.45f, 0.014f),
        Release = 0.05f,
    };

    /// <summary>
    /// Overtone n gets weaker and shorter as n grows; greater dullness weakens the high ones
    /// faster. For Guitar, the second has a gain of 0.8 / 2^1.35, about 0.31, and a decay of 0.43
    /// seconds instead of 0.7.
    /// </summary>
    private static Instrument Plucked(int overtones, float dullness, float decay) =>
        new([
            .. Enumerable
                .Range(1, overtones)
                .Select(n => new Overtone(n, 0.8f / MathF.Pow(n, dullness), decay / MathF.Pow(n, 0.7f))),
        ])
        {
            Hiss = new(2000, 0.12f, 0.006f),
        };

    /// <summary>
    /// Position sets the overtone: the first gain is the fundamental, the second twice its
    /// frequency. The long decay keeps a held note nearly level.
    /// </summary>
    private static Instrument Blown(params float[] gains) =>
        new([.. gains.Select((gain, index) => new Overtone(index + 1, gain, 2.5f))])
        {
            Attack = 0.03f,
            Release = 0.12f,
            Vibrato = 0.004f,
        };

    // Two ranks a hair apart beat against each other, which is what makes reeds and strings warm.
    private static Instrument Doubled(params float[] gains) =>
        new([
            .. gains.SelectMany(
                (gain, index) =>
                    new Overtone[] { new((index + 1) * 0.999f, gain, 4), new((index + 1) * 1.003f, gain / 2, 4) }
            ),
        ]);
}
