namespace Quv.AD;

/// <summary>The reward of a watched rewarded video; the SDK is asked whether it is valid.</summary>
public sealed class AdReward
{
    private readonly bool _valid;

    public AdReward(string label, int amount, bool valid)
    {
        Label = label;
        Amount = amount;
        _valid = valid;
    }

    public string Label { get; }

    public int Amount { get; }

    /// <summary>Whether the network vouches for the reward (the video was watched long enough and verified).</summary>
    public bool IsValid() => _valid;
}
