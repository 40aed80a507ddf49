using Platform.Objects;

namespace Casino.Core.Popups;

/// <summary>A panel's own position in its popup list, so that its indexed handler can tell whether an overlay close means it.</summary>
public sealed class PopUpIndexFinder : Component
{
    public int indexInPopUpsList;
}
