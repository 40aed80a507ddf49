using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// One volume slider with its 16 dots. Moving it shows the dots for the value and lets the
/// followers of its kind hear it at once; releasing it saves its setting to "/sound.json" (the
/// other one written back unchanged), and then every follower reloads the file.
/// </summary>
public sealed class MusicSliderValueChange : Behaviour, IPointerUpHandler
{
    public enum SliderType { SFX = 0, MUSIC = 1 }

    public const int DotCount = 16;

    public List<Image> SliderDots = new();
    public Slider Slider = null!;
    public SliderType mSliderType;

    /// <summary>Raised after each value change; the scene binds it to the sound manager.</summary>
    public Action? SliderValueChanged;

    /// <summary>Raised when the slider is released; the scene binds it to the sound manager.</summary>
    public Action? SliderTouchReleased;

    protected override void OnEnable() => SetInitialSliderDotValues();

    /// <summary>The dots show the saved value of this slider's kind; the slider's own value is left alone.</summary>
    public void SetInitialSliderDotValues()
    {
        var saved = SoundManager.instance?.LoadSoundData();
        musicDotShowWithrespectToSliderValue(saved is null ? 0 : mSliderType == SliderType.SFX ? saved.SFX_value : saved.Music_value);
    }

    public void SetVolume(float value)
    {
        Engine.Log.Info($"<color=green>Volume Value:  </color>{value}");
        musicDotShowWithrespectToSliderValue(value);
        SliderValueChanged?.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => OnPointerUp();

    public void OnPointerUp()
    {
        if (SoundManager.instance is { } sounds)
        {
            var settings = sounds.LoadSoundData() ?? new SoundSettings();
            if (mSliderType == SliderType.SFX) settings.SFX_value = Slider.Value;
            else settings.Music_value = Slider.Value;
            sounds.SaveSoundData(settings);
        }
        SliderTouchReleased?.Invoke();
    }

    public void musicDotShowWithrespectToSliderValue(float value) => EnableVolumeDots(DotsFor(value));

    /// <summary>ceil(16 × v) dots for 0 &lt; v ≤ 1, each step's upper end included; none outside.</summary>
    public static int DotsFor(float value) => value is > 0 and <= 1 ? Math.Clamp((int)MathF.Ceiling(DotCount * value), 1, DotCount) : 0;

    public void EnableVolumeDots(int count)
    {
        for (var i = 0; i < SliderDots.Count; i++) SliderDots[i].GameObject.SetActive(i < count);
    }
}
