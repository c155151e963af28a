using System.Collections.Generic;

namespace Quv.Analysis;

/// <summary>
/// The analytics backend of the facade. This base sends nothing: it is the backend the game runs
/// with ("analysis not used"), its game's own events going through the SDK facade instead. Its
/// <see cref="Event"/> still reads the identity and first-launch values, storing those not yet stored.
/// </summary>
public class AnalysisBase
{
    public virtual void Init()
    {
    }

    public virtual void End()
    {
    }

    public virtual void SetAccount(string uid, string nickName, AccountType type)
    {
    }

    public virtual void SetServer(string server)
    {
    }

    public virtual void SetLevel(int level)
    {
    }

    public virtual void SetGender(GenderType gender)
    {
    }

    public virtual void SetAge(int age)
    {
    }

    public virtual void Reward(double amount, string reason)
    {
    }

    public virtual void Purchase(string itemName, int amount, double currency)
    {
    }

    public virtual void Use(string itemName, int amount)
    {
    }

    public virtual void LevelStart(string level)
    {
    }

    public virtual void LevelCompleted(string level)
    {
    }

    public virtual void LevelFailed(string level)
    {
    }

    public virtual void MissionStart(string mission, MissionType type)
    {
    }

    public virtual void MissionCompleted(string mission)
    {
    }

    public virtual void MissionFailed(string mission, string reason)
    {
    }

    public virtual void Event(string eventID, Dictionary<string, object?> pairs)
    {
        _ = AnalysisManager.UserID;
        _ = AnalysisManager.RegisterTime;
        _ = AnalysisManager.EventTime;
        _ = AnalysisManager.RegisterVersion;
    }
}
