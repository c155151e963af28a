namespace Engine.Physics;

/// <summary>A collision record one side of a touching pair receives; the reporter fills it again each step.</summary>
internal interface IContactRecord
{
    void Fill(ContactPair pair, bool selfIsA);
}
