using System.Collections;
using Casino.Slot.Features;
using Platform.Device;
using Platform.Drawing;
using Platform.Objects;
using Platform.Timing;
using Platform.Tweens;
using Platform.World;

namespace Casino.Slot;

/// <summary>
/// One reel cell. While its column spins it scrolls down; below the wrap height it draws a new
/// symbol and its column moves it to the top. When its column has stopped it snaps onto its row.
/// Heights are measured in the reel set's own space (<see cref="ColumnManager"/>), which the
/// screen fit scales with the whole theme.
/// </summary>
public sealed class SlotItem : Behaviour
{
    /// <summary>A spinning cell whose height falls below this wraps to the top of its column.</summary>
    public const float WrapHeight = -6.5f;

    /// <summary>The default of <see cref="verticalGapAdjust"/>; the column uses it to place row 0.</summary>
    public const float DefaultGapAdjust = 0.2f;

    private const float SnapSeconds = 0.25f;
    private const float FadeOutSeconds = 1f;
    private const float RedrawDelaySeconds = 0.25f;
    private const float FadeInDelaySeconds = 1.5f;
    private const float FadeInSeconds = 1.5f;

    public ColumnScript myColumnScript = null!;

    /// <summary>The row: kept equal to the cell's position in its column's list.</summary>
    public int indexInColumn;

    /// <summary>The symbol id on show.</summary>
    public int animationIndex;

    public SlotItemType itemType;

    /// <summary>Set when a spin starts, cleared when the cell starts its snap to its row.</summary>
    public bool spin;

    public SlotItemEffects myEffectScript = null!;

    /// <summary>Offset of the resting rows.</summary>
    public float verticalGapAdjust = DefaultGapAdjust;

    /// <summary>Shows the symbol; sorting order 2 at rest.</summary>
    public SpriteRenderer spriteRenderer = null!;

    /// <summary>The cell's height above the reel set's origin (its column is an unscaled child of the reel set).</summary>
    public float ReelHeight => myColumnScript.Transform.LocalPosition.Y + Transform.LocalPosition.Y;

    /// <summary>The resting height of this cell's row.</summary>
    public float RowHeight => ColumnManager.instance!.verticalGap * (1 - indexInColumn) - verticalGapAdjust;

    protected override void Awake()
    {
        myColumnScript = GameObject.Parent!.GetComponent<ColumnScript>()!;
        myEffectScript = GetComponent<SlotItemEffects>()!;
        spriteRenderer = GetComponent<SpriteRenderer>()!;
        SetNewAnim();
    }

    protected override void OnEnable() => GameOperations_Col.mChangeSpriteOnce += FunctionToSetSpriteOnce;

    protected override void OnDisable() => GameOperations_Col.mChangeSpriteOnce -= FunctionToSetSpriteOnce;

    protected override void Update()
    {
        if (!spin) return;
        if (myColumnScript.isSpinning) Scroll();
        else SnapToRow();
    }

    /// <summary>Draws the cell's symbol from the set in force (see <see cref="DrawnEntry"/>).</summary>
    public void SetNewAnim()
    {
        if (DrawnEntry() is not { } entry) return;
        itemType = entry.itemType;
        spriteRenderer.Sprite = entry.sprite_Item;
        animationIndex = entry.animationIndex;
    }

    /// <summary>Fades the symbol out, draws a new one and fades it back in.</summary>
    public void FunctionToSetSpriteOnce()
    {
        StartCoroutine(FadeOutAndRedraw());
        StartCoroutine(FadeBackIn());
    }

    private void Scroll()
    {
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { Y = at.Y - ColumnManager.instance!.spinSpeed / 2.5f * Time.DeltaTime };
        if (ReelHeight >= WrapHeight) return;
        SetNewAnim();
        myColumnScript.MoveLastItem();
    }

    private void SnapToRow()
    {
        Transform.TweenLocalPositionY(RowHeight - myColumnScript.Transform.LocalPosition.Y, SnapSeconds).SetEase(Ease.OutElastic);
        spin = false;
    }

    /// <summary>
    /// The entry a new symbol is drawn from: the during-free-spin set while free spins run,
    /// otherwise the set of the symbol mode in force, uniformly; the lucky-fruit mode takes the
    /// entry at the lucky index. Null (the cell stays as it is) without a reel set or for an
    /// unknown mode.
    /// </summary>
    private SlotItemObjDetail? DrawnEntry()
    {
        if (ColumnManager.instance is null) return null;
        var reels = ColumnManager.instance!;
        if (GameOperations_Col.instance is not null && GameOperations_Col.instance!.isFreeSpinEnable) return Uniform(reels._SlotItemDuringFreeSpinObj);
        var slot = SlotManager.instance;
        switch (slot?.mSpin_Sprite_Enum ?? SlotManager.Spin_Sprite_Enum.normal)
        {
            case SlotManager.Spin_Sprite_Enum.normal: return Uniform(reels._SlotItemNormalObj);
            case SlotManager.Spin_Sprite_Enum.freespin: return Uniform(reels._SlotItemFreeSpinObj);
            case SlotManager.Spin_Sprite_Enum.hugewin: return Uniform(reels._SlotItemHugeWinObj);
            case SlotManager.Spin_Sprite_Enum.jackpot: return Uniform(reels._SlotItemJackpotObj);
            case SlotManager.Spin_Sprite_Enum.fruitsBonus:
                var fruits = reels._SlotItemFruitsBonusObj.slotItemObjDetail;
                var k = slot!.luckyFruitIndex;
                return k >= 0 && k < fruits.Length ? fruits[k] : null;
            default: return null;
        }
    }

    private SlotItemObjDetail? Uniform(SlotItemObj set)
    {
        var entries = set.slotItemObjDetail;
        return entries.Length == 0 ? null : entries[Engine.GetService<RandomSource>().Range(0, entries.Length)];
    }

    private IEnumerator FadeOutAndRedraw()
    {
        yield return FadeAlpha(0f, FadeOutSeconds);
        yield return new WaitForSeconds(RedrawDelaySeconds);
        SetNewAnim();
    }

    private IEnumerator FadeBackIn()
    {
        yield return new WaitForSeconds(FadeInDelaySeconds);
        yield return FadeAlpha(1f, FadeInSeconds);
    }

    /// <summary>White throughout; the alpha goes from where it is to <paramref name="to"/>, linear in time.</summary>
    private IEnumerator FadeAlpha(float to, float seconds)
    {
        var from = spriteRenderer.Alpha;
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.DeltaTime;
            var t = MathF.Min(elapsed / seconds, 1f);
            spriteRenderer.Color = Color.White.WithAlpha(from + (to - from) * t);
            yield return null;
        }
    }
}
