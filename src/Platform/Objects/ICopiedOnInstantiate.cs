namespace Platform.Objects;

/// <summary>
/// A value held by a component that <c>Instantiate</c> copies with this method instead of sharing
/// it between the original and the copy (for example an event holder that must start empty).
/// </summary>
public interface ICopiedOnInstantiate
{
    object CopyForInstance();
}
