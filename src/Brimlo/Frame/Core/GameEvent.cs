namespace Quv.Frame;

/// <summary>The game's events on the event bus (senders, arguments and receivers are listed on <see cref="GameManager"/>).</summary>
public enum GameEvent
{
    LoadData = 0,
    LoadLevel = 1,
    NextLevel = 3,
    RetryLevel = 4,
    Ready = 10,
    Start = 20,
    Pause = 30,
    Endless = 40,
    Reward = 50,
    Win = 60,
    Lose = 70,
    Upgrade = 1000,

    /// <summary>The rules added points; one int argument, the points.</summary>
    AddScore = 1001,

    /// <summary>A marked cell was collected.</summary>
    GetCollection = 1002,

    /// <summary>A combo counted; one int argument, the combo.</summary>
    Combo = 1003,
    ComboReset = 1004,

    /// <summary>A classic game beat the saved best for the first time.</summary>
    NewBestScore = 1005,

    /// <summary>One collect target is complete; one int argument, the collectible.</summary>
    CollectComplete = 1006,

    /// <summary>A template guide step completed; one string argument, the guide key.</summary>
    CompleteGuide = 10000,

    /// <summary>The rules set the saved going-home tip flag.</summary>
    UpdateSaveState = 10001,

    /// <summary>The camera manager switched; first the key, then key, follow and look-at targets.</summary>
    SwitchCamera = 20000,
}
