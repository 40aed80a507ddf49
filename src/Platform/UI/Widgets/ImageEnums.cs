namespace Platform.UI.Widgets;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only the part given by the fill amount is drawn.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A sweep around the centre.</summary>
    Radial360,
}

/// <summary>Where a fill starts: horizontal fills use Right (else from the left), vertical fills Top (else from the bottom), radial fills any side.</summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
