namespace Engine.UI;

/// <summary>A navigation event: the direction and the raw axis vector.</summary>
public sealed class AxisEventData : BaseEventData
{
    /// <summary>
    /// Makes navigation data for <paramref name="eventSystem"/> (null is allowed); the event system keeps one instance
    /// and reuses it for every move.
    /// </summary>
    public AxisEventData(EventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    /// <summary>The move as a unit vector: (-1, 0) left, (1, 0) right, (0, 1) up, (0, -1) down (y up).</summary>
    public Vector2 MoveVector { get; set; }

    /// <summary>Which arrow key was pressed this frame; <see cref="MoveDirection.None"/> until a move is sent.</summary>
    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}
