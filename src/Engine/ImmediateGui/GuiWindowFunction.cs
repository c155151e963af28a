namespace Engine.ImmediateGui;

/// <summary>Draws the content of window <paramref name="id"/>, in the window's own coordinates (its top-left corner is 0, 0).</summary>
public delegate void GuiWindowFunction(int id);
