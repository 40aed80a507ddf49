namespace Casino.Core.Popups;

/// <summary>Which fade-out event of its manager a panel listens to.</summary>
public enum PopUpHears
{
    /// <summary>The general event: a close of all.</summary>
    General,

    /// <summary>The indexed event: an overlay close that names the panel's index.</summary>
    Indexed,

    Both,
}
