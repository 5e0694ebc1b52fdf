namespace SkyHop.Platform.Audio;

/// <summary>One clip being played: where it is, how loud and how fast. The mixer advances it.</summary>
internal sealed class Voice
{
    public AudioClip? Clip;
    public double Position;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool Playing;

    /// <summary>Moves the read position by <paramref name="clipFrames"/> frames of the clip; stops at the end unless looping.</summary>
    public void Advance(double clipFrames)
    {
        var clip = Clip!;
        Position += clipFrames;
        if (Position < clip.Frames) return;
        if (Loop && clip.Frames > 0) Position %= clip.Frames;
        else { Position = 0; Playing = false; }
    }
}
