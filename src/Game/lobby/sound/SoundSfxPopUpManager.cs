/*
 * Builds the volume popup and ties its two sliders to SoundManager. Build makes the panel and
 * VolumeRow makes each slider with its dots; each enable then loads the saved volumes into the
 * sliders. Moving a slider or letting it go calls SoundManager, which raises the matching
 * notification, so this class writes no settings itself.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>Common popup 6, music and effects: a dotted slider for each volume and the voice-over toggle (coming soon).</summary>
public sealed class SoundSfxPopUpManager : PopUpPanel
{
    public const int PopUpIndex = 6;

    public MusicSliderValueChange MusicSlider = null!;
    public MusicSliderValueChange SfxSlider = null!;

    /// <summary>
    /// LoadSoundData gives null when the file is missing or unreadable; then, as with no sound
    /// manager, the sliders keep the values they had. Both slider fields must be filled before a
    /// saved volume is applied, which Build does after the panel is created.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        // The sliders start where the saved volumes are; their own enable shows the dots.
        if (SoundManager.instance?.LoadSoundData() is { } saved)
        {
            MusicSlider.Slider.Value = saved.Music_value;
            SfxSlider.Slider.Value = saved.SFX_value;
        }
    }

    public void VoiceOverToggle_Event()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance!.OpenCommonPopUp(ComingSoonSc.PopUpIndex, true);
    }

    public void CloseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
        Engine.Log.Info("SFX Closed");
    }

    internal static SoundSfxPopUpManager Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<SoundSfxPopUpManager>(entry, new Vector2(1100, 640));
        builder.Title(panel, "MUSIC & EFFECTS");
        var body = panel.MainPopUp.GameObject;
        // The type decides which volume a slider reports, so it must agree with the saved value
        // OnEnable puts into the same field.
        panel.MusicSlider = VolumeRow(body, "MusicSlider", "MUSIC", 120, MusicSliderValueChange.SliderType.MUSIC);
        panel.SfxSlider = VolumeRow(body, "SfxSlider", "SOUND EFFECTS", -20, MusicSliderValueChange.SliderType.SFX);
        var voice = SceneUi.AddButton(body, "VoiceOverToggle", "VOICE-OVER", "Sprites/button_gold", new Vector2(-170, -170));
        voice.OnClick.AddListener(panel.VoiceOverToggle_Event);
        builder.BottomButton(panel, "CloseBtn", "DONE", panel.CloseBtnClick).RectTransform.AnchoredPosition = new Vector2(200, 40);
        return panel;
    }

    /// <summary>A caption, and a slider whose 16 dots show its value, bound to the sound manager's notifications.</summary>
    private static MusicSliderValueChange VolumeRow(GameObject body, string name, string caption, float y, MusicSliderValueChange.SliderType type)
    {
        SceneUi.AddText(body, name + "Caption", caption, 36, new Vector2(300, 60), new Vector2(-330, y));
        var track = SceneUi.AddImage(body, name, "Sprites/slider_track", new Vector2(560, 40));
        track.RectTransform.AnchoredPosition = new Vector2(150, y);
        var slider = track.GameObject.AddComponent<Slider>();
        var handle = SceneUi.AddImage(track.GameObject, "Handle", "Sprites/slider_handle", new Vector2(64, 64));
        slider.HandleRect = handle.RectTransform;
        var volume = track.GameObject.AddComponent<MusicSliderValueChange>();
        (volume.Slider, volume.mSliderType) = (slider, type);
        // With 16 dots the centres run from -255 + 0 * 34 = -255 to -255 + 15 * 34 = 255, evenly
        // about the track's middle; another DotCount needs another start or step.
        for (var i = 0; i < MusicSliderValueChange.DotCount; i++)
        {
            var dot = SceneUi.AddImage(track.GameObject, $"Dot{i}", "Sprites/circle", new Vector2(22, 22));
            dot.RectTransform.AnchoredPosition = new Vector2(-255 + i * 34, 0);
            dot.Color = new Color(1f, 0.8f, 0.25f);
            // A press on a dot must reach the slider under it.
            dot.RaycastTarget = false;
            volume.SliderDots.Add(dot);
        }
        // Later siblings are drawn on top, and the dots were added after the handle, so without
        // this they would cover it.
        handle.GameObject.SetAsLastSibling();
        slider.OnValueChanged.AddListener(volume.SetVolume);
        // The instance is looked up at each call, so without a sound manager a move or a release
        // does nothing.
        volume.SliderValueChanged = () => SoundManager.instance?.ChangeVolumeAsSliderValueChanged(volume);
        volume.SliderTouchReleased = () => SoundManager.instance?.ChangeVolumeWhenSliderIsReleased();
        return volume;
    }
}
