using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Core.Widgets;

/// <summary>One entry of a <see cref="DynamicScrollView"/>: shows its object's name (its number).</summary>
public sealed class ScrollItem : Behaviour
{
    public Text indexText = null!;
    public DynamicScrollView dynamicScrollView = null!;

    protected override void OnEnable() => indexText.Value = Name;

    /// <summary>Button handler: removes this entry and fits the list to the rest.</summary>
    public void OnRemoveMe()
    {
        Engine.Destroy(GameObject);
        dynamicScrollView.SetContentSize();
    }
}
