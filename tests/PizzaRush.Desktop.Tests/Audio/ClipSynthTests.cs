/*
 * Checks the synthesised sounds through their samples and WAV bytes: looped clips must wrap
 * smoothly, each tested name, even an unknown one, must give a loud enough clip of a set length,
 * and the header must match the data.
 */
using PizzaRush.Desktop.Audio;

namespace PizzaRush.Desktop.Tests.Audio;

public class ClipSynthTests
{
    [Theory]
    [InlineData("engine")]
    [InlineData("siren")]
    [InlineData("music")]
    public void Looping_clips_join_their_end_to_their_start_without_a_jump(string clip)
    {
        var s = ClipSynth.Samples(clip);
        var seam = Math.Abs(s[^1] - s[0]);
        var typicalStep = Enumerable.Range(1, s.Length - 1).Average(i => Math.Abs(s[i] - s[i - 1]));
        // The wrap from last sample to first may be six average steps plus 200, so a clip whose
        // average step is 100 passes with a seam up to 800.
        Assert.True(seam <= typicalStep * 6 + 200, $"{clip}: seam {seam}, typical step {typicalStep:0}");
    }

    [Theory]
    [InlineData("click", 0.06)]
    [InlineData("chime", 1.3)]
    [InlineData("no such clip", 0.15)]
    public void Every_name_gives_an_audible_clip(string clip, double seconds)
    {
        var s = ClipSynth.Samples(clip);
        Assert.InRange(s.Length, (int)(seconds * ClipSynth.SampleRate) - 1, (int)(seconds * ClipSynth.SampleRate) + 1);
        Assert.True(s.Max(x => Math.Abs((int)x)) > 3000);
    }

    [Fact]
    public void The_wav_header_describes_mono_16_bit_samples()
    {
        var wav = ClipSynth.Wav([1, -1, 2]);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(1, BitConverter.ToInt16(wav, 22));
        Assert.Equal(ClipSynth.SampleRate, BitConverter.ToInt32(wav, 24));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        // Three samples of two bytes make 6 data bytes, and the 44-byte header brings the whole to
        // 50.
        Assert.Equal(6, BitConverter.ToInt32(wav, 40));
        Assert.Equal(50, wav.Length);
    }
}
