/*
 * Maps asset addresses to sounds and hands them to the catalog. Music entries wrap a Tune's own
 * Render; effects wrap a small routine that plays notes into a fresh Mixdown, which Finish then
 * turns into samples. Both pass a delegate to Sound rather than finished samples. The table is
 * static, so every registration hands out the same Sound objects. Within an effect the gains only
 * balance its notes against one another, because Finish scales the result to the given peak.
 */
using static Runtime.Art.Band;

namespace Runtime.Art;

/// <summary>Registers the music and the effects. The more often an effect is heard, the shorter and softer it is.</summary>
public sealed class SoundPack : IAssetPack
{
    // Shared by every game in the process, so that each sound is rendered once.
    private static readonly Dictionary<string, Sound> Sounds = new()
    {
        ["music-background-rd-1"] = Music(SeasideTunes.Boardwalk()),
        ["music-background-rd-2"] = Music(SeasideTunes.Hammock()),
        ["music-background-seaport"] = Music(SeasideTunes.Shanty()),
        ["music-background-mining"] = Music(FarawayTunes.Mine()),
        ["music-background-moon"] = Music(FarawayTunes.Moon()),
        ["music-background-old_west"] = Music(FarawayTunes.OldWest()),
        ["sound-click"] = Effect(0.12f, peak: 0.32f, mix => mix.Run(Bubble, "G5", 0, 0), room: 0),
        ["sound-special-click"] = Effect(
            0.35f,
            peak: 0.36f,
            mix =>
            {
                mix.Run(Bubble, "G5 D6", 0, 0.05f);
                // Enters after both bubble notes, which start at 0 and 0.05 seconds.
                mix.Run(Coin, "G6", 0.09f, 0, gain: 0.4f);
            }
        ),
        ["sound-open-popup"] = Effect(
            0.3f,
            peak: 0.28f,
            mix =>
            {
                mix.Run(Bubble, "C5 G5", 0, 0.06f);
                // Whoosh has no overtones, so the pitch of 0 is not heard; its noise has a
                // frequency of its own.
                mix.Play(Whoosh, 0, 0, gain: 0.12f);
            }
        ),
        ["sound-finish-process-order"] = Effect(0.4f, peak: 0.2f, mix => mix.Run(Marimba, "E5 A5", 0, 0.06f)),
        ["sound-receive-coin"] = Effect(0.35f, peak: 0.22f, mix => mix.Run(Coin, "G6 C7", 0, 0.055f)),
        ["sound-correct"] = Effect(0.6f, peak: 0.4f, mix => mix.Run(Vibes, "G5 C6 E6", 0, 0.08f)),
        ["sound-unlock-upgrade"] = Effect(
            0.6f,
            peak: 0.42f,
            mix =>
            {
                mix.Run(Woodblock, "C5", 0, 0);
                // The knock comes first and the three notes follow at 0.03, 0.09 and 0.15 seconds.
                mix.Run(SteelPan, "G4 C5 G5", 0.03f, 0.06f);
            }
        ),
        ["sound-upgrade-star-machine"] = Effect(
            1.1f,
            peak: 0.5f,
            mix =>
            {
                mix.Run(Marimba, "C5 E5 G5 C6", 0, 0.06f);
                // The last bell starts at 0.36 seconds and lasts 0.3 held plus 0.45 of release, to
                // 1.11. The final hundredth falls past the end and is dropped, by then faded
                // almost to nothing.
                mix.Run(Bell, "E6 G6 C7", 0.26f, 0.05f, 0.3f, 0.55f);
            }
        ),
        ["sound-reward-claim"] = Effect(
            1,
            peak: 0.48f,
            mix =>
            {
                mix.Run(Bell, "F5 A5 C6 F6", 0, 0.075f, 0.2f);
                mix.Run(Coin, "A6 C7 F6 C7 A6", 0.28f, 0.055f, gain: 0.45f);
            }
        ),
        ["sound-investor-appear"] = Effect(
            1.1f,
            peak: 0.42f,
            mix =>
            {
                mix.Run(Clarinet, "G4 C5 E5", 0, 0.11f, 0.06f);
                // Held for 0.25 seconds against 0.06 for the three notes before it, so the run
                // comes to rest here.
                mix.Run(Clarinet, "G5", 0.36f, 0, 0.25f);
                mix.Run(Coin, "E7 C7 E7", 0.4f, 0.07f, gain: 0.3f);
            }
        ),
        ["sound-unbox"] = Effect(
            0.6f,
            peak: 0.5f,
            mix =>
            {
                mix.Run(Thud, "C3", 0, 0);
                mix.Run(Woodblock, "E4 A4 F4", 0.02f, 0.035f, gain: 0.6f);
                // Starts after the last of the three knocks, which falls at 0.09 seconds.
                mix.Run(Bubble, "C6 G6", 0.14f, 0.07f, gain: 0.6f);
            }
        ),
        ["sound-click-gacha"] = Effect(
            0.55f,
            peak: 0.42f,
            mix =>
            {
                mix.Run(Conga, "G3 A3 C4 D4", 0, 0.065f);
                // Lands where a fifth drum stroke would: four steps of 0.065 seconds make 0.26.
                mix.Run(Coin, "D6", 0.26f, 0, gain: 0.6f);
            }
        ),
        ["sound-open-gacha-box"] = Effect(1.5f, peak: 0.55f, OpenChest),
        ["sound-open-new-stage"] = Effect(2.2f, peak: 0.55f, Arrival),
        ["sound-win"] = Effect(1.7f, peak: 0.55f, Fanfare),
        ["sound-fishing-tension-alarm"] = Effect(
            0.4f,
            peak: 0.32f,
            mix => mix.Run(Clarinet with { Attack = 0.008f, Release = 0.04f }, "A5 F5 A5", 0, 0.11f),
            room: 0
        ),
        ["sound-dig"] = Effect(
            0.35f,
            peak: 0.45f,
            mix =>
            {
                mix.Run(Thud, "G2", 0, 0);
                // The same note twice is not idle: Run puts the first a little to the left and the
                // second a little to the right.
                mix.Run(Brush, "C4 C4", 0.04f, 0.07f, gain: 0.3f);
            },
            room: 0
        ),
        ["sound-rolling"] = Effect(
            0.9f,
            peak: 0.3f,
            mix => mix.Run(Woodblock, "C5 E5 D5 F5 E5 G5 F5 A5 G5 C6", 0, 0.07f)
        ),
        ["sound-lucky-wheel"] = Effect(4, peak: 0.34f, Ratchet),
    };

    /// <summary>
    /// The lambda captures the Sound itself, so the catalog gets the same object however often it
    /// asks.
    /// </summary>
    public void Register(AssetCatalog assets)
    {
        foreach (var (address, sound) in Sounds)
        {
            assets.Add(address, () => sound);
        }
    }

    /// <summary>
    /// The length is read now, but Render is passed as a method and not called here.
    /// </summary>
    private static Sound Music(Tune tune) => new(tune.Seconds, tune.Render);

    /// <summary>
    /// The Mixdown is made inside the delegate, so a rendering starts from empty channels. Notes
    /// must start within the given seconds; whatever rings on past them is cut, and Finish fades
    /// the last quarter.
    /// </summary>
    private static Sound Effect(float seconds, float peak, Action<Mixdown> play, float room = 0.25f) =>
        new(
            seconds,
            () =>
            {
                var mix = new Mixdown(seconds, loops: false);
                play(mix);
                return mix.Finish(peak, room);
            }
        );

    private static void OpenChest(Mixdown mix)
    {
        mix.Play(Whoosh, 0, 0, held: 0.15f, gain: 0.5f);
        // Falls just after the whoosh has finished its 0.14-second rise.
        mix.Run(Thud, "D3", 0.16f, 0);
        mix.Run(Bell, "D5 F#5 A5 B5 D6 F#6 A6 D7", 0.18f, 0.05f, 0.3f, 0.5f);
        // A step of 0 starts all three notes together, as a chord under the climbing bells.
        mix.Run(Vibes, "D4 A4 F#5", 0.18f, 0, 0.7f, 0.4f);
    }

    private static void Arrival(Mixdown mix)
    {
        mix.Run(SteelPan, "G4 C5 E5 G5 E5 G5", 0, 0.13f);
        // Twice the step of the steel pan, so each drum stroke meets every second note of the
        // melody.
        mix.Run(Conga, "G3 G3 C4", 0, 0.26f, gain: 0.6f);
        // The small step rolls the chord, at 0.85, 0.865 and 0.88 seconds, and the bass enters
        // with its first note.
        mix.Run(SteelPan, "E5 G5 C6", 0.85f, 0.015f, 0.8f, 0.6f);
        mix.Run(Bass, "C3", 0.85f, 0, 0.8f);
        mix.Run(Bell, "C6 E6 G6 C7", 1, 0.08f, 0.2f, 0.3f);
    }

    private static void Fanfare(Mixdown mix)
    {
        mix.Run(Harmonica, "C5 C5 C5 F5", 0, 0.11f);
        // The repeated notes end at 0.33 seconds; this chord waits until 0.5 and is held, with the
        // bass below it.
        mix.Run(Harmonica, "F4 C5 A5", 0.5f, 0, 0.55f, 0.6f);
        mix.Run(Bass, "F2", 0.5f, 0, 0.6f, 0.7f);
        mix.Run(Bell, "F6 A6 C7", 0.55f, 0.09f, 0.2f, 0.3f);
    }

    // Pegs pass the pointer ever more slowly as the wheel runs down.
    private static void Ratchet(Mixdown mix)
    {
        // The gap grows with the square of the time: 0.05 seconds at the start, 0.138 at 2
        // seconds. Stopping at 3.5 leaves the last knock room to die away before the effect's 4
        // seconds are up.
        for (var (peg, at) = (0, 0f); at < 3.5f; at += 0.05f + 0.022f * at * at, peg++)
        {
            mix.Run(Woodblock, peg % 2 == 0 ? "A5" : "G5", at, 0);
        }
    }
}
