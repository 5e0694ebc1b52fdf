namespace SkyHop.Platform.Audio;

/// <summary>
/// Mixes every playing voice into one mono stream at <see cref="OutputRate"/>. Playback positions move only as the
/// backend takes frames, so a silent backend that takes them at the real-time rate keeps clips ending on time.
/// </summary>
internal sealed class AudioMixer
{
    public const int OutputRate = 44100;

    private readonly List<Voice> _voices = new();
    private float _master = 1f;

    public float MasterVolume
    {
        get => _master;
        set => _master = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }

    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var v in _voices) if (v.Playing) n++;
            return n;
        }
    }

    public void Start(Voice v)
    {
        v.Playing = v.Clip is { Frames: > 0 };
        if (v.Playing && !_voices.Contains(v)) _voices.Add(v);
    }

    public void Stop(Voice v)
    {
        v.Playing = false;
        v.Position = 0;
        _voices.Remove(v);
    }

    /// <summary>Advances every voice by <paramref name="frames"/> output frames without producing sound.</summary>
    public void Skip(int frames)
    {
        foreach (var v in _voices)
            if (v.Playing) v.Advance(frames * Step(v));
        _voices.RemoveAll(static v => !v.Playing);
    }

    /// <summary>Fills <paramref name="output"/> with the next frames of the mix, as 16-bit samples.</summary>
    public void Render(Span<short> output)
    {
        Span<float> mix = output.Length <= 4096 ? stackalloc float[output.Length] : new float[output.Length];
        mix.Clear();
        foreach (var v in _voices)
            if (v.Playing) Accumulate(v, mix);
        _voices.RemoveAll(static v => !v.Playing);
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = (short)(SoftLimit(mix[i] * _master) * short.MaxValue);
        }
    }

    /// <summary>Linear up to 0.8, then a soft knee towards 1, so several loud clips at once do not clip harshly.</summary>
    internal static float SoftLimit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= 0.8f) return x;
        return MathF.CopySign(0.8f + 0.2f * MathF.Tanh((a - 0.8f) / 0.2f), x);
    }

    private static double Step(Voice v) => v.Pitch * v.Clip!.SampleRate / (double)OutputRate;

    private static void Accumulate(Voice v, Span<float> mix)
    {
        var clip = v.Clip!;
        var s = clip.Samples;
        double step = Step(v);
        float gain = v.Volume;
        for (int i = 0; i < mix.Length && v.Playing; i++)
        {
            int i0 = (int)v.Position;
            float frac = (float)(v.Position - i0);
            int i1 = i0 + 1 < s.Length ? i0 + 1 : (v.Loop ? 0 : i0);
            mix[i] += (s[i0] + (s[i1] - s[i0]) * frac) * gain;
            v.Advance(step);
        }
    }
}
