using Platform.Drawing;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Settings for a whole subtree: <see cref="Alpha"/> multiplies the opacity of everything below
/// (groups nest by multiplying); without <see cref="Interactable"/> no control below responds;
/// without <see cref="BlocksRaycasts"/> pointers pass through the subtree to what lies under it.
/// A transparent group still blocks pointers unless it stops blocking.
/// </summary>
public sealed class CanvasGroup : Behaviour, IFadeable
{
    private float _alpha = 1f;

    /// <summary>0 (invisible) to 1; values outside are clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when an enabled group on <paramref name="start"/> or above turns interaction off.</summary>
    internal static bool AllowInteraction(GameObject start)
    {
        for (var o = start; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is CanvasGroup { Interactable: false } g && g.IsActiveAndEnabled) return false;
        return true;
    }
}
