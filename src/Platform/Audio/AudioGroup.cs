namespace Platform.Audio;

/// <summary>The volume group a source plays in; each group has a master volume in <see cref="AudioSystem"/>.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}
