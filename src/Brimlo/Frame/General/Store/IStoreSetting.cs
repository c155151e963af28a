namespace Quv.Frame;

/// <summary>
/// What an entry and a store window need of the collection that owns them: the selection, the next
/// unlock target with its progress, and the purchase count that prices the next purchase. Covariant,
/// so every entry can hold its setting as an <c>IStoreSetting&lt;StoreData&gt;</c>.
/// </summary>
/// <typeparam name="TStoreData">The entry class of the collection.</typeparam>
public interface IStoreSetting<out TStoreData>
    where TStoreData : StoreData
{
    /// <summary>The prefix of the collection's saved keys: the entry class name without "Data".</summary>
    string SaveKey { get; }

    /// <summary>The selected entry; none when the selection names no entry.</summary>
    TStoreData? CurrentSelectData { get; }

    /// <summary>The next unlock target; none when every entry is unlocked.</summary>
    TStoreData? CurrentUnlockData { get; }

    bool ExistLockData { get; }

    bool CanUnlock { get; }

    bool ExistNeedShow { get; }

    int SelectIndex { get; set; }

    int UnlockIndex { get; set; }

    int BuyCount { get; set; }

    int UnlockProgress { get; set; }

    /// <summary>Resets the unlock progress and draws a new random target among the locked entries (−1 when none is left).</summary>
    void PreNextUnlock();

    /// <summary>The coin price of a purchase after <paramref name="buyCount"/> purchases; −1 when the collection has no prices.</summary>
    int GetCost(int buyCount);

    /// <summary>The unlock amount at <paramref name="index"/>; 0 when the collection has none.</summary>
    int GetUnlockValue(int index);
}
