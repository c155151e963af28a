namespace Engine.UI;

/// <summary>What a selectable shows.</summary>
public enum SelectionState
{
    /// <summary>Interactable, not pressed, not selected, pointer not over it.</summary>
    Normal = 0,
    /// <summary>The pointer is over the control.</summary>
    Highlighted = 1,
    /// <summary>The left button is held on the control (wins over selected and highlighted).</summary>
    Pressed = 2,
    /// <summary>The control is the event system's selected object.</summary>
    Selected = 3,
    /// <summary>Not interactable, itself or through a canvas group (wins over every other state).</summary>
    Disabled = 4,
}
