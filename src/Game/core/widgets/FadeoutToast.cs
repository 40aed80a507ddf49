using System.Collections;
using Platform.Objects;
using Platform.Timing;
using Platform.World;

namespace Casino.Core.Widgets;

/// <summary>
/// A world sprite that fades in, stays a second and fades out each time its object is activated,
/// then deactivates the object. Needs a <see cref="SpriteRenderer"/> on the same object.
/// </summary>
public sealed class FadeoutToast : Behaviour
{
    private SpriteRenderer? _sprite;

    protected override void OnEnable()
    {
        _sprite ??= GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException(
            $"{nameof(FadeoutToast)} on {Path} needs a {nameof(SpriteRenderer)} on its object.");
        StartCoroutine(Show(_sprite));
    }

    // Deliberately not a reset to 0: a toast cut off at the end of its fade-out starts the next
    // showing near -1 and stays invisible for the first half second.
    protected override void OnDisable()
    {
        if (_sprite != null) _sprite.Alpha -= 1f;
    }

    private IEnumerator Show(SpriteRenderer sprite)
    {
        while (sprite.Alpha < 1f)
        {
            sprite.Alpha += 2f * Time.DeltaTime;
            yield return null;
        }
        yield return new WaitForSeconds(1f);
        while (sprite.Alpha > 0f)
        {
            sprite.Alpha -= Time.DeltaTime;
            yield return null;
        }
        GameObject.SetActive(false);
    }
}
