namespace Platform.Drawing;

/// <summary>Anything with an opacity that tweens can fade (images, texts, groups, sprites).</summary>
public interface IFadeable
{
    /// <summary>0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
