using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Core.Widgets;

/// <summary>
/// Colours its object's text and, when <see cref="shadowShift"/> is not zero, gives it a copy in
/// <see cref="backColor"/> as a child, shifted by <see cref="shadowShift"/>, whose text follows the
/// source every 0.02 s (<see cref="fastUpdate"/>) or 0.1 s. Set the fields before the object is
/// first activated.
/// </summary>
public sealed class TextShadowScript : Behaviour
{
    private const float FastSeconds = 0.02f;
    private const float SlowSeconds = 0.1f;
    private const float DepthStep = 0.01f;

    public GameObject? textBackObject;
    public Text? backTextMesh;
    public Text? frontTextMesh;
    public Color frontColor = new(1f, 1f, 0f);
    public Color backColor = Color.Black;
    /// <summary>Set: the copy sits behind (+z) and moves by minus the shift; clear: in front (-z), plus the shift.</summary>
    public bool backToFornt;
    public bool fastUpdate;
    public Vector3 shadowShift;

    protected override void Awake()
    {
        frontTextMesh = GetComponent<Text>() ?? throw new InvalidOperationException(
            $"{nameof(TextShadowScript)} on {Path} needs a {nameof(Text)} on its object.");
        frontTextMesh.Color = frontColor;
    }

    protected override void Start()
    {
        if (shadowShift == Vector3.Zero) return;
        var source = frontTextMesh!;
        textBackObject = Engine.Instantiate(GameObject, GameObject);
        Engine.Destroy(textBackObject.GetComponent<TextShadowScript>());
        backTextMesh = textBackObject.GetComponent<Text>()!;
        Place(backTextMesh.RectTransform, source.RectTransform);
        backTextMesh.Color = backColor;
        backTextMesh.Value = source.Value;
        backTextMesh.Alignment = source.Alignment;
        var period = fastUpdate ? FastSeconds : SlowSeconds;
        InvokeRepeating(nameof(CopyText), period, period);
    }

    /// <summary>
    /// The copy covers the source's rectangle (the clone kept its pivot, the text's anchor point; its
    /// size is fixed so the source's anchors do not stretch it), unscaled and unturned against it,
    /// moved by the shift and the depth step.
    /// </summary>
    private void Place(RectTransform copy, RectTransform source)
    {
        copy.AnchorMin = copy.AnchorMax = new Vector2(0.5f, 0.5f);
        copy.SizeDelta = source.Rect.Size;
        copy.LocalScale = Vector3.One;
        copy.LocalRotation = 0f;
        copy.Position = backToFornt
            ? Transform.Position + new Vector3(0f, 0f, DepthStep) - shadowShift
            : Transform.Position + new Vector3(0f, 0f, -DepthStep) + shadowShift;
    }

    private void CopyText() => backTextMesh!.Value = frontTextMesh!.Value;
}
