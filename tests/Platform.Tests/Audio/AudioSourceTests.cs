/*
 * Checks audio sources against two outputs: the silent one used when there is no device, and a
 * recording one that keeps each voice it is asked to start. The audio system is installed on a
 * headless engine before sources are added, because a source may start playing as soon as it is
 * added. Tests then change volumes or enabled states and read the effect from the recorded voices,
 * whose list order is the order of starting.
 */
using Platform.Audio;
using Platform.Headless;
using Platform.Objects;

namespace Platform.Tests.Audio;

public class AudioSourceTests
{
    // Half a second at 8 kHz mono.
    private static readonly AudioClip Tick = new("tick", new short[4000], 8000, 1);

    [Fact]
    public void Without_a_device_a_source_keeps_playing_for_its_clip_length_and_says_so_once()
    {
        using var host = new HeadlessHost();
        var audio = AudioSystem.Install(host.Engine, output: null);
        var source = host.Engine.CreateObject("Sfx").AddComponent(new AudioSource { Clip = Tick, PlayOnAwake = false });
        host.Step();
        source.Play();
        // The clip lasts 30 frames at 60 per second, so it must still play after 29 and stop on
        // the next. The silent output has to keep this time itself, as no device reports an end.
        host.Step(29);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.IsType<SilentAudioOutput>(audio.Output);
        Assert.Single(host.Logs.Lines, l => l.Text.Contains("No sound device"));
    }

    [Fact]
    public void Volumes_multiply_and_follow_changes_while_playing()
    {
        using var host = new HeadlessHost();
        var output = new RecordingOutput();
        var audio = AudioSystem.Install(host.Engine, output);
        var music = host.Engine.CreateObject("Music").AddComponent(new AudioSource { Clip = Tick, Loop = true, Group = AudioGroup.Music, Volume = 0.5f });
        var sfx = host.Engine.CreateObject("Sfx").AddComponent(new AudioSource { PlayOnAwake = false, Volume = 0.8f });
        sfx.PlayOneShot(Tick, 0.5f);
        // The music plays on being added, at 0.5. The one-shot multiplies its own scale by the
        // source's volume, 0.5 × 0.8 = 0.4, and does not loop.
        Assert.Equal(new[] { (0.5f, true), (0.4f, false) }, output.Voices.Select(v => (v.Volume, v.Loop)));
        audio.MusicVolume = 0.5f;
        audio.EffectsVolume = 2f;
        sfx.Volume = 5f; // clamped to 1
        music.Mute = true;
        // Voices already playing are updated. Muting takes the music to 0, and the one-shot
        // becomes 1 × 0.5 × 1 = 0.5, as the effects volume of 2 is also limited to 1.
        Assert.Equal(new[] { 0f, 0.5f }, output.Voices.Select(v => v.Volume));
        music.Mute = false;
        // Unmuting brings back the product with the music volume set meanwhile, 0.5 × 0.5.
        Assert.Equal(0.25f, output.Voices[0].Volume);
    }

    [Fact]
    public void Play_on_awake_starts_on_every_enable_and_disabling_stops_everything()
    {
        using var host = new HeadlessHost();
        var output = new RecordingOutput();
        AudioSystem.Install(host.Engine, output);
        var source = host.Engine.CreateObject("Backdrop").AddComponent(new AudioSource { Clip = Tick, Loop = true });
        source.PlayOneShot(Tick);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // Covers both voices, the looping clip and the one-shot, so disabling must reach one-shots
        // too.
        Assert.All(output.Voices, v => Assert.True(v.Stopped));
        source.Play();
        Assert.Equal(2, output.Voices.Count); // ignored while disabled
        source.Enabled = true;
        Assert.Equal(3, output.Voices.Count);
        Assert.True(source.IsPlaying);
        var copy = host.Engine.Instantiate(source);
        Assert.Equal(4, output.Voices.Count); // the copy plays its own voice
        source.Stop();
        Assert.True(copy.IsPlaying);
    }

    /// <summary>
    /// Voices here do not end by themselves; they count as playing until stopped, so a test sees
    /// exactly what the source did to them.
    /// </summary>
    private sealed class RecordingOutput : IAudioOutput
    {
        public List<Voice> Voices { get; } = new();

        public IAudioVoice Play(AudioClip clip, float volume, bool loop)
        {
            var voice = new Voice { Volume = volume, Loop = loop };
            Voices.Add(voice);
            return voice;
        }

        public sealed class Voice : IAudioVoice
        {
            public float Volume { get; set; }

            public bool Loop { get; init; }

            public bool Stopped { get; private set; }

            public bool IsPlaying => !Stopped;

            public void Stop() => Stopped = true;
        }
    }
}
