namespace Platform.Storage.Nrbf;

/// <summary>
/// What the reader accepts: the classes by name (a generic list of an accepted class, of strings or
/// of primitives is accepted with them) and the limits that bound the work a payload can cause.
/// </summary>
public sealed class NrbfReadOptions
{
    private const int DepthCeiling = 1000;

    public NrbfReadOptions(params IEnumerable<NrbfAllowedClass> allowedClasses)
    {
        AllowedClasses = allowedClasses.ToArray();
    }

    public IReadOnlyList<NrbfAllowedClass> AllowedClasses { get; }

    /// <summary>The longest payload read; a longer one is refused unread.</summary>
    public int MaxBytes { get; init => field = Positive(value, int.MaxValue); } = 1 << 20;

    /// <summary>The longest chain of objects from the root, the root included.</summary>
    public int MaxDepth { get; init => field = Positive(value, DepthCeiling); } = 32;

    /// <summary>
    /// The most members and array slots in the whole payload together. Runs of nulls take few bytes
    /// but many slots, so this, not the length in bytes, bounds the memory a payload can claim.
    /// </summary>
    public int MaxElements { get; init => field = Positive(value, int.MaxValue); } = 1 << 20;

    internal bool Allows(string name, string library) => AllowedClasses.Any(c => c.Matches(name, library));

    private static int Positive(int value, int ceiling) =>
        value is > 0 && value <= ceiling ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"A limit lies between 1 and {ceiling}.");
}
