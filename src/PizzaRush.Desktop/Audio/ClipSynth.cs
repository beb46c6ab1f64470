namespace PizzaRush.Desktop.Audio;

/// <summary>
/// The game's sounds made in code, by clip name: "click", "engine" (a hum that loops cleanly;
/// its pitch follows the source), "siren" (a two-second wail), "chime" (a rising three-note
/// bell), "music" (an eight-second tune that loops). Any other name is a short beep.
/// Mono 16-bit at <see cref="SampleRate"/>.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    public static short[] Samples(string name) => name switch
    {
        "click" => Render(0.06f, Click),
        "engine" => Render(1f, Engine),
        "siren" => Render(2f, Siren),
        "chime" => Render(1.3f, Chime),
        "music" => Render(8f, Music),
        _ => Render(0.15f, Beep),
    };

    /// <summary>A RIFF WAVE file of the samples, as raylib reads from memory.</summary>
    public static byte[] Wav(short[] samples)
    {
        var data = samples.Length * 2;
        var bytes = new byte[44 + data];
        using var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + data);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        foreach (var s in samples) w.Write(s);
        return bytes;
    }

    private static short[] Render(float seconds, Func<float, float> wave)
    {
        var n = (int)(seconds * SampleRate);
        var samples = new short[n];
        for (var i = 0; i < n; i++)
            samples[i] = (short)(Math.Clamp(wave((float)i / SampleRate), -1f, 1f) * 32000f);
        return samples;
    }

    private static float Sine(float hz, float t) => MathF.Sin(2 * MathF.PI * hz * t);

    private static float Click(float t) => Sine(1800, t) * MathF.Exp(-t * 90f) * 0.6f;

    private static float Beep(float t) => Sine(880, t) * Envelope(t, 0.15f, 0.01f) * 0.4f;

    // 60 Hz and its harmonics: whole cycles in one second, so the loop has no seam.
    private static float Engine(float t)
    {
        var s = 0f;
        for (var k = 1; k <= 6; k++) s += Sine(60 * k, t) / k;
        return s * (0.8f + 0.2f * Sine(5, t)) * 0.22f;
    }

    // 725 Hz ± 225 Hz, one sweep up and down in two seconds: whole cycles, so it loops cleanly.
    private static float Siren(float t)
    {
        var phase = 2 * MathF.PI * (725f * t - 225f / MathF.PI * MathF.Cos(MathF.PI * t));
        return MathF.Sin(phase) * 0.35f;
    }

    private static float Chime(float t)
    {
        float[] notes = [1046.5f, 1318.5f, 1568f];
        var s = 0f;
        for (var k = 0; k < notes.Length; k++)
        {
            var start = k * 0.12f;
            if (t < start) continue;
            var local = t - start;
            s += (Sine(notes[k], local) + 0.3f * Sine(notes[k] * 2, local)) * MathF.Exp(-local * 4f) * Math.Min(local * 400f, 1f);
        }
        return s * 0.25f;
    }

    // Sixteen beats at 120 a minute: a tune over a bass line in C major.
    private static readonly float[] Melody = [659.3f, 784f, 880f, 784f, 659.3f, 587.3f, 523.3f, 587.3f, 659.3f, 784f, 1046.5f, 880f, 784f, 659.3f, 587.3f, 523.3f];
    private static readonly float[] Bass = [130.8f, 130.8f, 174.6f, 174.6f, 196f, 196f, 130.8f, 130.8f];

    private static float Music(float t)
    {
        const float beat = 0.5f;
        var i = (int)(t / beat) % Melody.Length;
        var local = t - (int)(t / beat) * beat;
        var lead = Triangle(Melody[i], t) * Envelope(local, beat, 0.02f) * 0.22f;
        var b = (int)(t / (2 * beat)) % Bass.Length;
        var bassLocal = t - (int)(t / (2 * beat)) * 2 * beat;
        var bass = Sine(Bass[b], t) * Envelope(bassLocal, 2 * beat, 0.03f) * 0.25f;
        return lead + bass;
    }

    private static float Triangle(float hz, float t)
    {
        var p = hz * t - MathF.Floor(hz * t);
        return 4 * MathF.Abs(p - 0.5f) - 1;
    }

    /// <summary>A short rise and fall so notes start and stop without a click.</summary>
    private static float Envelope(float local, float length, float ramp) =>
        Math.Min(Math.Min(local / ramp, (length - local) / ramp), 1f) is var e && e > 0 ? e : 0;
}
