using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Audio.Synthesis;

namespace VoxelDash.Game.Audio;

/// <summary>
/// The game's music: eight-bar loops of pad chords, a bass line, an arpeggio and drums, each
/// written as a chord progression and a groove. The pattern wraps with the loop, so the rendered
/// tail continues the start and the seam is seamless.
/// </summary>
internal static class MusicSounds
{
    private const int Rate = ClipFinish.SampleRate;
    private const int Bars = 8;

    /// <summary>A chord as semitones above A2 (110 Hz): root, third, fifth.</summary>
    private readonly record struct Chord(int Root, int Third, int Fifth);

    private sealed record Song(string Name, float Bpm, Chord[] Progression, int[] Arpeggio, bool FourOnTheFloor, float Drive, uint Seed);

    private static readonly Chord Am = new(0, 3, 7), F = new(-4, 0, 3), C = new(3, 7, 10), G = new(-2, 2, 5),
        Em = new(-5, -2, 2), D = new(5, 9, 12), Dm = new(5, 8, 12);

    /// <summary>The garage: unhurried minor chords, a soft beat.</summary>
    private static readonly Song Menu = new("music_menu", 100f, [Am, F, C, G, Am, F, Dm, G], [0, 1, 2, 1], false, 0.35f, 11);

    /// <summary>The road and the city: a driving four-on-the-floor.</summary>
    private static readonly Song Drive = new("music_drive", 128f, [Em, C, G, D, Em, C, G, D], [0, 2, 1, 2, 0, 2, 1, 3], true, 0.8f, 23);

    /// <summary>The sibling game's theme: bright major chords, bouncy.</summary>
    private static readonly Song Sibling = new("music_sibling", 112f, [C, G, Am, F, C, G, F, G], [0, 1, 2, 3, 2, 1], true, 0.55f, 37);

    public static AudioClip MenuTheme() => Render(Menu);
    public static AudioClip DriveTheme() => Render(Drive);
    public static AudioClip SiblingTheme() => Render(Sibling);

    private static AudioClip Render(Song song)
    {
        var beat = 60f / song.Bpm;
        var loopSeconds = Bars * 4 * beat;
        var loop = (int)(loopSeconds * Rate);
        var raw = new float[ClipFinish.Preroll + loop + ClipFinish.LoopFade];
        var noise = new SynthNoise(song.Seed);
        var hats = Biquad.HighPass(7000f, 0.7f, Rate);
        var snareBody = Biquad.BandPass(1800f, 0.9f, Rate);
        var warmth = Biquad.LowPass(2600f, 0.7f, Rate);
        for (var i = 0; i < raw.Length; i++)
        {
            // Time within the loop: the preroll is the loop's end, the tail its start.
            var t = ((i - ClipFinish.Preroll) / (double)Rate % loopSeconds + loopSeconds) % loopSeconds;
            var beats = t / beat;
            var chord = song.Progression[(int)(beats / 4) % song.Progression.Length];
            var x = Pad(t, chord) * 0.22f
                  + Bass(beats, beat, chord, song.Drive) * 0.34f
                  + Arpeggio(beats, beat, chord, song.Arpeggio) * 0.2f;
            x = warmth.Process(x);
            x += Drums(beats, beat, song, ref noise, ref hats, ref snareBody) * song.Drive;
            raw[i] = SampleOps.SoftClip(x, 1.4f);
        }
        return ClipFinish.Loop(song.Name, raw, loop, 0.6f);
    }

    private static float Hz(int semitonesAboveA2) => 110f * MathF.Pow(2f, semitonesAboveA2 / 12f);

    /// <summary>Three soft tones an octave up, slowly breathing.</summary>
    private static float Pad(double t, Chord chord)
    {
        var breathe = 0.8f + 0.2f * Tone.Sine(t * 0.25);
        return breathe * (Tone.Hollow(t * Hz(chord.Root + 12), Hz(chord.Root + 12), Rate, 0.12f)
                        + Tone.Sine(t * Hz(chord.Third + 12)) + Tone.Sine(t * Hz(chord.Fifth + 12))) / 3f;
    }

    /// <summary>Root and fifth in eighths, plucked; harder when the song drives.</summary>
    private static float Bass(double beats, float beat, Chord chord, float drive)
    {
        var eighth = beats * 2;
        var step = (int)eighth;
        var local = (float)((eighth - step) * beat / 2);
        var note = chord.Root - 12 + (step % 4 == 3 ? 7 : 0);
        var hz = Hz(note);
        return Envelope.AttackDecay(local, 0.004f, 0.09f + 0.1f * (1f - drive)) * Tone.Buzz(local * (double)hz, hz, Rate, 0.08f);
    }

    /// <summary>The chord's notes two octaves up in sixteenths, in the song's order.</summary>
    private static float Arpeggio(double beats, float beat, Chord chord, int[] order)
    {
        var sixteenth = beats * 4;
        var step = (int)sixteenth;
        var local = (float)((sixteenth - step) * beat / 4);
        var pick = order[step % order.Length];
        var note = pick switch { 0 => chord.Root, 1 => chord.Third, 2 => chord.Fifth, _ => chord.Root + 12 } + 24;
        var hz = Hz(note);
        return Envelope.AttackDecay(local, 0.002f, 0.06f) * Tone.Hollow(local * (double)hz, hz, Rate, 0.2f);
    }

    private static float Drums(double beats, float beat, Song song, ref SynthNoise noise, ref Biquad hats, ref Biquad snareBody)
    {
        var inBeat = (float)((beats - Math.Floor(beats)) * beat);
        var beatOfBar = (int)beats % 4;
        var kickOn = song.FourOnTheFloor || beatOfBar is 0 or 2;
        var kick = kickOn ? Envelope.AttackDecay(inBeat, 0.001f, 0.12f) * Tone.Sine(inBeat * (55.0 + 90.0 * MathF.Exp(-inBeat / 0.03f))) : 0f;
        var n = noise.Next();
        var snare = beatOfBar is 1 or 3 ? Envelope.AttackDecay(inBeat, 0.001f, 0.09f) * snareBody.Process(n) * 1.6f : 0f;
        var eighth = (float)((beats * 2 - Math.Floor(beats * 2)) * beat / 2);
        var hat = Envelope.AttackDecay(eighth, 0.0005f, 0.025f) * hats.Process(n) * 0.5f;
        return 0.55f * kick + 0.3f * snare + 0.2f * hat;
    }
}
