namespace Quorvel.Core;

/// <summary>A yes/no ballot passed to question handlers; votes are never withdrawn.</summary>
public sealed class PermissionVote
{
    public bool HasYesVote { get; private set; }
    public bool HasNoVote { get; private set; }

    public void VoteYes() => HasYesVote = true;
    public void VoteNo() => HasNoVote = true;

    /// <summary>Yes only when someone voted yes and nobody voted no.</summary>
    public bool GetResult() => HasYesVote && !HasNoVote;

    /// <summary>Clears both votes, so a service that asks every frame can reuse one ballot.</summary>
    internal void Reset()
    {
        HasYesVote = false;
        HasNoVote = false;
    }
}
