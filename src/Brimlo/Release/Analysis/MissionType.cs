namespace Quv.Analysis;

/// <summary>The kinds of a mission.</summary>
public enum MissionType
{
    Unknown = 0,
    Guide = 1,
    Daily = 2,
    Weekly = 3,
    Monthly = 4,
    Activity = 5,
    Story = 6,
    Challenge = 7,
    Other = 8,
}
