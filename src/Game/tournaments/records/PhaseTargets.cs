namespace Casino.Tournaments.Records;

/// <summary>One tournament target: the slot that counts, the kind of hit, hits required and made.</summary>
public sealed class PhaseTargets
{
    public PhaseSlot slot = new();
    public PhaseTarget target = new();
    public int value;
    public int completed;
}

public sealed class PhaseSlot
{
    public string _id = "";
    public string name = "";
}

public sealed class PhaseTarget
{
    public string _id = "";
    public string name = "";
}
