namespace SkyHop.Platform.Audio;

/// <summary>A mono sound held in memory: samples in −1..1 at <see cref="SampleRate"/> frames per second.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    public float[] Samples { get; }

    public int Frames => Samples.Length;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => $"clip \"{Name}\" ({Length:0.00} s)";
}
