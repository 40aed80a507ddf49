using System.Drawing;
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// What the walk over a canvas knows at one object: the matrix from its space to canvas space, its
/// rectangle, the product of the group alphas, whether groups let pointers and interaction through,
/// the clip of the masks above (reference pixels, y down) and its path for naming draw sources.
/// </summary>
internal readonly record struct UiNode(
    Matrix3x2 ToCanvas,
    Rect Rect,
    float Alpha,
    bool BlocksRaycasts,
    bool Interactable,
    RectangleF? Clip,
    string Path);

/// <summary>What a walk over a canvas does at each graphic and mask.</summary>
internal interface IUiVisitor
{
    void Graphic(Graphic graphic, in UiNode node);

    void EnterClip(RectangleF clip);

    void ExitClip();
}
