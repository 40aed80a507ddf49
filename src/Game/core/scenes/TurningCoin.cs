using Platform.Drawing;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Core.Scenes;

/// <summary>Turns the coin on its image by showing its frames in order, looping, while the coin is shown.</summary>
public sealed class TurningCoin : Behaviour
{
    private Image? _image;
    private double _shown;

    public List<Sprite> Frames = new();

    public float FramesPerSecond = 12f;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (_image is null || Frames.Count == 0) return;
        _shown += Time.DeltaTime;
        _image.Sprite = Frames[(int)(_shown * FramesPerSecond) % Frames.Count];
    }
}
