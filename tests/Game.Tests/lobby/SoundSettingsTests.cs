/*
 * Checks the sound settings from the file up to what is shown and heard. Some tests read the bytes
 * or load the settings back through SoundManager, others move a slider of the popup and compare
 * its dots, the volume of a sound and the saved values. The saved file and the live volume are
 * separate: moving a slider changes the volume, and releasing it writes the file. The last test
 * covers the lobby music and the rule that one SoundManager exists at a time.
 */
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Lobby;
using Platform.Storage;
using Platform.UI.Widgets;

namespace Casino.Tests.Lobby;

/// <summary>"/sound.json", the dotted volume sliders of popup 6, the followers and the lobby music.</summary>
[Collection(GameCollection.Name)]
public sealed class SoundSettingsTests
{
    private const string Popup = "CommonPopUpsManager/SoundSfxPopUpManager/MainPopUp/";

    /// <summary>
    /// A started sixteenth counts as a whole dot: 0.07 x 16 = 1.12 gives 2, while 0.0625 x 16 is
    /// exactly 1. Values outside 0 to 1 are not clamped but show no dots, so 1.01 gives 0 and not
    /// 16.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 8)]
    [InlineData(0.0625f, 1)]
    [InlineData(0.07f, 2)]
    [InlineData(0f, 0)]
    [InlineData(1f, 16)]
    [InlineData(-0.1f, 0)]
    [InlineData(1.01f, 0)]
    public void A_value_shows_ceil_16v_dots(float value, int dots) => Assert.Equal(dots, MusicSliderValueChange.DotsFor(value));

    [Fact]
    public void The_first_start_writes_1_and_1_in_the_binary_layout_that_devices_already_hold()
    {
        using var game = new GameHost().Start();
        var path = game.Host.DataFolder.PathOf(SoundSettingsFile.FileName);
        var bytes = File.ReadAllBytes(path);

        // Header (root 1, header -1, version 1.0), the library record, then the class with its two Single members.
        Assert.Equal(new byte[] { 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x0C, 2, 0, 0, 0 }, bytes[..22]);
        var text = System.Text.Encoding.ASCII.GetString(bytes);
        Assert.True(text.IndexOf("SoundSettings", StringComparison.Ordinal) < text.IndexOf("SFX_value", StringComparison.Ordinal));
        Assert.True(text.IndexOf("SFX_value", StringComparison.Ordinal) < text.IndexOf("Music_value", StringComparison.Ordinal));
        // The file ends with two 4-byte floats and one closing byte, so the effects value starts 9
        // bytes from the end and the music value 5.
        Assert.Equal([1f, 1f], [BitConverter.ToSingle(bytes, bytes.Length - 9), BitConverter.ToSingle(bytes, bytes.Length - 5)]);
        Assert.Equal(0x0B, bytes[^1]);
    }

    [Fact]
    public void A_damaged_file_falls_back_to_full_volume_and_is_written_again_with_one_log_line()
    {
        var folder = Directory.CreateTempSubdirectory("sound-damaged-").FullName;
        try
        {
            // Six bytes are fewer than even the header needs, so reading must fail.
            File.WriteAllBytes(Path.Combine(folder, "sound.json"), [0, 1, 2, 3, 0xFF, 0x42]);
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it uses.
            using var game = new GameHost(new Platform.Headless.HeadlessOptions { DataFolder = folder }).Start();

            Assert.Single(game.Host.Logs.Lines, l => l.Text.Contains("could not be read; the volumes are back at full"));
            // Loading again shows that the damaged file was replaced on disk and not just ignored
            // in memory.
            var saved = SoundManager.instance!.LoadSoundData();
            Assert.Equal((1f, 1f), (saved!.SFX_value, saved.Music_value));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Moving_the_effects_slider_is_heard_at_once_and_only_its_release_saves_it_keeping_the_music_value()
    {
        using var game = new GameHost().Start();
        var host = game.Host;
        var sounds = SoundManager.instance!;
        // The two values differ so that a save which mixed them up or reset the music would show.
        // 0.75 x 16 gives the 12 music dots below.
        sounds.SaveSoundData(new SoundSettings { SFX_value = 1f, Music_value = 0.75f });
        CommonPopUpsManager.instance!.OpenCommonPopUp(SoundSfxPopUpManager.PopUpIndex, true);
        host.StepSeconds(0.6);
        var music = host.Find<MusicSliderValueChange>(Popup + "MusicSlider");
        var effects = host.Find<MusicSliderValueChange>(Popup + "SfxSlider");
        Assert.Equal(12, music.SliderDots.Count(d => d.GameObject.ActiveSelf));
        Assert.Equal(16, effects.SliderDots.Count(d => d.GameObject.ActiveSelf));

        // 0.3 x 16 = 4.8, which rounds up to 5 dots. The tap sound follows after one step, while
        // the file still holds 1.
        effects.Slider.Value = 0.3f;
        host.Step();

        Assert.Equal(5, effects.SliderDots.Count(d => d.GameObject.ActiveSelf));
        Assert.Equal(0.3f, sounds.ButtonTapSound.Volume, 3);
        Assert.Equal(1f, sounds.LoadSoundData()!.SFX_value);

        // Stands for letting go of the slider. The save has to carry over the stored music value,
        // because one file holds both.
        effects.OnPointerUp();
        var saved = sounds.LoadSoundData()!;
        Assert.Equal((0.3f, 0.75f), (saved.SFX_value, saved.Music_value));
    }

    [Fact]
    public void The_lobby_music_plays_in_the_lobby_only_and_a_second_sound_manager_destroys_itself()
    {
        using var game = new GameHost().Start();
        var host = game.Host;
        var first = SoundManager.instance!;
        Assert.False(first.LobbyMusic.GameObject.ActiveSelf);
        var scenes = LoadScene.instance!;
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
        host.StepUntil("the lobby", () => host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby, 200);
        Assert.True(first.LobbyMusic.GameObject.ActiveSelf);

        // The second manager is gone only after a step, so the host steps before the instances are
        // counted.
        SoundManager.Create(host.Engine);
        host.Step();
        Assert.Same(first, SoundManager.instance);
        Assert.Single(host.Engine.FindObjectsOfType<SoundManager>());
    }
}
