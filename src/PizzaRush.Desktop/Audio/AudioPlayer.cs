/*
 * Mirrors the state of the game's audio sources into raylib once per Update. A source gets a voice
 * the first time it is found playing, and later updates compare the two and start, stop or adjust
 * the voice. Sample data is cached by clip name and shared between voices. Voices of destroyed
 * sources are freed when the scene load count changes, and Dispose releases the rest.
 */
using System.Runtime.InteropServices;
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Audio;

/// <summary>
/// Plays the audio sources through raylib: each source gets its own voice (a looping stream for
/// looping sources, a sound otherwise), started again whenever its play count moves on, stopped
/// when it stops, with its volume (as the mixer hears it) and pitch. Silent when there is no
/// sound device.
/// </summary>
public sealed unsafe class AudioPlayer : IDisposable
{
    /// <summary>
    /// IsMusic decides which of Sound and Music is in use; the other stays at its default.
    /// PlayCount and Playing hold what was last applied, for comparison with the source.
    /// </summary>
    private sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool IsMusic;
        public int PlayCount;
        public bool Playing;
    }

    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    /// <summary>
    /// Unmanaged copies of the WAV bytes, owned here and kept until Dispose because music streams
    /// go on reading from them.
    /// </summary>
    private readonly Dictionary<string, (nint Data, int Length)> _wavs = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();
    /// <summary>
    /// Starts at -1 so that the first Update already differs from a load count of zero or more.
    /// </summary>
    private int _loadCount = -1;

    public void Update(Game game)
    {
        if (game.Scenes.LoadCount != _loadCount)
        {
            _loadCount = game.Scenes.LoadCount;
            DropDestroyed();
        }
        foreach (var source in game.ComponentsOf<AudioSource>())
        {
            if (source.Clip is not { } clip) continue;
            if (!_voices.TryGetValue(source, out var voice))
            {
                if (!source.IsPlaying) continue;
                // Clip name and loop flag are read here once; the voice keeps them until it is
                // freed.
                voice = Create(clip.Name, source.Loop);
                _voices[source] = voice;
            }
            var want = source.IsPlaying;
            var volume = game.Audio.VolumeOf(source);
            var pitch = Math.Clamp(source.Pitch, 0.25f, 4f);
            if (voice.IsMusic) UpdateMusic(voice, source, want, volume, pitch);
            else UpdateSound(voice, source, want, volume, pitch);
            // Stored only after the update methods have compared it. A source that was stopped and
            // replayed between two updates looks as if it never paused; only the changed count
            // reveals the restart.
            voice.PlayCount = source.PlayCount;
        }
    }

    private static void UpdateMusic(Voice voice, AudioSource source, bool want, float volume, float pitch)
    {
        if (want)
        {
            if (!voice.Playing || voice.PlayCount != source.PlayCount)
            {
                // Stopping first rewinds the stream, so a replay begins at the start of the clip.
                Raylib.StopMusicStream(voice.Music);
                Raylib.PlayMusicStream(voice.Music);
                voice.Playing = true;
            }
            Raylib.SetMusicVolume(voice.Music, volume);
            Raylib.SetMusicPitch(voice.Music, pitch);
            // raylib refills a stream's buffers only in this call, so it has to run on every frame
            // the music plays or the sound breaks up.
            Raylib.UpdateMusicStream(voice.Music);
        }
        else if (voice.Playing)
        {
            Raylib.StopMusicStream(voice.Music);
            voice.Playing = false;
        }
    }

    private static void UpdateSound(Voice voice, AudioSource source, bool want, float volume, float pitch)
    {
        if (want && (voice.PlayCount != source.PlayCount || !voice.Playing))
        {
            Raylib.PlaySound(voice.Sound);
            voice.Playing = true;
        }
        else if (!want && voice.Playing)
        {
            Raylib.StopSound(voice.Sound);
            voice.Playing = false;
        }
        // Applied on each update, not just at the start, so mixer and pitch changes reach a sound
        // already playing.
        if (voice.Playing)
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.SetSoundPitch(voice.Sound, pitch);
        }
    }

    private Voice Create(string clip, bool loop)
    {
        if (loop)
        {
            var (data, length) = WavOf(clip);
            Music music;
            fixed (byte* ext = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)data, length);
            music.Looping = true;
            return new Voice { Music = music, IsMusic = true, PlayCount = -1 };
        }
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            var (data, length) = WavOf(clip);
            Wave wave;
            fixed (byte* ext = ".wav\0"u8) wave = Raylib.LoadWaveFromMemory((sbyte*)ext, (byte*)data, length);
            sound = Raylib.LoadSoundFromWave(wave);
            // The sound has its own copy of the samples by now, so the decoded wave can go.
            Raylib.UnloadWave(wave);
            _sounds[clip] = sound;
        }
        // An alias shares the cached samples but has its own playback state, volume and pitch, so
        // two sources can play one clip without cutting each other off.
        return new Voice { Sound = Raylib.LoadSoundAlias(sound), PlayCount = -1 };
    }

    /// <summary>The clip as a WAV file in memory that stays put while streams read it.</summary>
    private (nint, int) WavOf(string clip)
    {
        if (_wavs.TryGetValue(clip, out var wav)) return wav;
        var bytes = ClipSynth.Wav(ClipSynth.Samples(clip));
        // The garbage collector may move a managed array, which would leave a stream with a stale
        // pointer; native memory keeps its address.
        var data = (nint)NativeMemory.Alloc((nuint)bytes.Length);
        Marshal.Copy(bytes, 0, data, bytes.Length);
        wav = (data, bytes.Length);
        _wavs[clip] = wav;
        return wav;
    }

    private void DropDestroyed()
    {
        // Collects first and removes afterwards, which keeps the removal out of the enumeration.
        // Sources that survive a scene load keep their voices, so their sound carries on.
        _gone.Clear();
        foreach (var source in _voices.Keys)
            if (source.IsDestroyed) _gone.Add(source);
        foreach (var source in _gone)
        {
            Free(_voices[source]);
            _voices.Remove(source);
        }
    }

    private static void Free(Voice voice)
    {
        if (voice.IsMusic)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.UnloadMusicStream(voice.Music);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
    }

    public void Dispose()
    {
        // The order matters: aliases go before the sounds whose samples they share, and streams
        // before the WAV memory they read. Clearing each dictionary leaves a second Dispose
        // nothing to free twice.
        foreach (var voice in _voices.Values) Free(voice);
        _voices.Clear();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        foreach (var (data, _) in _wavs.Values) NativeMemory.Free((void*)data);
        _wavs.Clear();
    }
}
