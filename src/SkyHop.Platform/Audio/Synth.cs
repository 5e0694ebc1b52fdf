/*
 * Computes sound clips as float samples from formulas. Each public method sizes a buffer from the
 * sample rate, fills it directly or adds notes through Bell, Pad and Pluck, and ends in Finish,
 * which sets the loudness and builds the AudioClip. Nothing is kept between calls, and the noise
 * generators have fixed seeds.
 */
namespace SkyHop.Platform.Audio;

/// <summary>The small synthesiser behind <see cref="ClipLibrary"/>: tones with envelopes, noise and a normaliser.</summary>
internal static class Synth
{
    public static AudioClip EngineHum(int rate)
    {
        // Whole-hertz partials over exactly one second, so the end meets the start with no click when looped.
        var s = new float[rate];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)rate;
            double v = 0;
            for (int n = 1; n <= 10; n++) v += System.Math.Sin(2 * System.Math.PI * 62 * n * t + n * 0.7) / (n * (n > 2 ? 1.6 : 1));
            // The throb swings the loudness between 0.6 and 1.0; seven whole cycles fit the
            // second, so it too meets itself at the loop point.
            double throb = 0.8 + 0.2 * System.Math.Sin(2 * System.Math.PI * 7 * t);
            s[i] = (float)(v * throb);
        }
        return Finish("engine hum", rate, s, 0.7f);
    }

    public static AudioClip PickupChime(int rate)
    {
        var s = new float[(int)(0.8 * rate)];
        Bell(s, rate, 0.00, 1318.5, 0.6);
        Bell(s, rate, 0.075, 1975.5, 0.8);
        return Finish("pickup chime", rate, s, 0.75f);
    }

    public static AudioClip WarningBeep(int rate)
    {
        // Two short square-ish beeps in half a second; looped it is the cockpit's warning horn.
        var s = new float[rate / 2];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)rate;
            // Sound runs from 0 to 90 ms and 160 to 250 ms; the silence after that lets the loop
            // restart from a sine at zero.
            bool on = t < 0.09 || (t > 0.16 && t < 0.25);
            double tone = System.Math.Sin(2 * System.Math.PI * 880 * t) + 0.3 * System.Math.Sin(2 * System.Math.PI * 2640 * t);
            s[i] = on ? (float)tone : 0f;
        }
        return Finish("warning beep", rate, s, 0.5f);
    }

    public static AudioClip ButtonClick(int rate)
    {
        var s = new float[(int)(0.07 * rate)];
        var noise = new Random(7);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)rate;
            double tone = System.Math.Sin(2 * System.Math.PI * 1650 * t) * System.Math.Exp(-t * 75);
            double tick = t < 0.003 ? (noise.NextDouble() * 2 - 1) * (1 - t / 0.003) : 0;
            s[i] = (float)(tone * 0.8 + tick * 0.5);
        }
        return Finish("button click", rate, s, 0.6f);
    }

    public static AudioClip MusicLoop(int rate)
    {
        const double beat = 0.625; // 96 beats per minute
        const double bar = beat * 4;
        var s = new float[(int)(bar * 4 * rate)];
        // C major, G major, A minor, F major, as MIDI note numbers.
        int[][] chords = { new[] { 60, 64, 67 }, new[] { 55, 59, 62 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 } };
        for (int b = 0; b < 4; b++)
        {
            double at = b * bar;
            var chord = chords[b];
            // Each pad outlasts its bar by the 0.6 s Pad takes to fade out, so chords cross-fade;
            // the last starts at 7.5 s, ends at 10.6 s and wraps over the opening.
            foreach (var note in chord) Pad(s, rate, at, bar + 0.6, Hz(note), 0.16);
            Pluck(s, rate, at, Hz(chord[0] - 24), 0.5, 2.2, 3);
            Pluck(s, rate, at + 2 * beat, Hz(chord[0] - 24), 0.35, 2.6, 3);
            int[] arp = { chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[1] + 12 };
            for (int k = 0; k < 8; k++) Pluck(s, rate, at + k * beat / 2, Hz(arp[k % 4]), k % 2 == 0 ? 0.18 : 0.12, 5.5, 2);
        }
        return Finish("music loop", rate, s, 0.55f);
    }

    public static AudioClip Explosion(int rate)
    {
        var s = new float[(int)(1.6 * rate)];
        var noise = new Random(1234);
        double low = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)rate;
            double cutoff = 2200 * System.Math.Exp(-t * 2.2) + 90;
            // One-pole low-pass whose cutoff falls from 2290 Hz towards 90 Hz. At a rate of 44100
            // the factor starts near 0.28 and shrinks, so the noise grows duller.
            double a = 1 - System.Math.Exp(-2 * System.Math.PI * cutoff / rate);
            low += (noise.NextDouble() * 2 - 1 - low) * a;
            double env = (1 - System.Math.Exp(-t * 400)) * System.Math.Exp(-t * 2.4);
            // The phase 55t - 12t² has the slope 55 - 24t, so the thump slides from 55 Hz to about
            // 17 Hz at 1.6 s.
            double thump = System.Math.Sin(2 * System.Math.PI * (55 * t - 12 * t * t)) * System.Math.Exp(-t * 5);
            s[i] = (float)(low * env * 2.2 + thump * 0.7);
        }
        return Finish("explosion", rate, s, 0.85f);
    }

    /// <summary>
    /// Note 69 is 440 Hz and twelve semitones halve or double it, so note 60 gives about 261.6 Hz.
    /// The divisor must be 12.0, as integer division would lose the steps within an octave.
    /// </summary>
    private static double Hz(int midi) => 440 * System.Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>
    /// Stops at the buffer's end instead of wrapping, so it suits clips played once. The 4 ms ramp
    /// avoids a click at the strike.
    /// </summary>
    private static void Bell(float[] s, int rate, double start, double f, double amp)
    {
        int from = (int)(start * rate);
        for (int i = from; i < s.Length; i++)
        {
            double t = (i - from) / (double)rate;
            double env = System.Math.Min(1, t / 0.004) * System.Math.Exp(-t * 6);
            s[i] += (float)(amp * env * (System.Math.Sin(2 * System.Math.PI * f * t) + 0.35 * System.Math.Sin(2 * System.Math.PI * f * 2.76 * t) * System.Math.Exp(-t * 9)));
        }
    }

    // Tones that run past the end of a loop wrap round to its beginning, so the loop has no seam.
    private static void Pad(float[] s, int rate, double start, double length, double f, double amp)
    {
        int from = (int)(start * rate), count = (int)(length * rate);
        for (int k = 0; k < count; k++)
        {
            double t = k / (double)rate;
            // Rises over 0.45 s and falls over the last 0.6 s; t stays below length, so the gain
            // cannot go negative.
            double env = System.Math.Min(1, t / 0.45) * System.Math.Min(1, (length - t) / 0.6);
            double v = System.Math.Sin(2 * System.Math.PI * f * t) + 0.3 * System.Math.Sin(2 * System.Math.PI * f * 2 * t) + 0.12 * System.Math.Sin(2 * System.Math.PI * f * 3 * t);
            s[(from + k) % s.Length] += (float)(amp * env * v);
        }
    }

    private static void Pluck(float[] s, int rate, double start, double f, double amp, double decay, int harmonics)
    {
        // The tail is cut after 6 / decay seconds, where the level is about 0.25%, or at 2.5 s if
        // sooner: decay 5.5 gives 1.09 s, decay 2.2 hits the cap.
        int from = (int)(start * rate), count = (int)(System.Math.Min(2.5, 6 / decay) * rate);
        for (int k = 0; k < count; k++)
        {
            double t = k / (double)rate;
            double env = System.Math.Min(1, t / 0.006) * System.Math.Exp(-t * decay);
            double v = 0;
            for (int n = 1; n <= harmonics; n++) v += System.Math.Sin(2 * System.Math.PI * f * n * t) / (n * n);
            s[(from + k) % s.Length] += (float)(amp * env * v);
        }
    }

    /// <summary>Scales the samples so the loudest one reaches <paramref name="peak"/>.</summary>
    private static AudioClip Finish(string name, int rate, float[] s, float peak)
    {
        float max = 0f;
        foreach (var x in s) max = MathF.Max(max, MathF.Abs(x));
        // A buffer of zeros is left as it is, which avoids dividing by zero. A loudest sample of 2
        // with peak 0.5 scales everything by 0.25.
        if (max > 0) for (int i = 0; i < s.Length; i++) s[i] *= peak / max;
        return new AudioClip(name, rate, s);
    }
}
