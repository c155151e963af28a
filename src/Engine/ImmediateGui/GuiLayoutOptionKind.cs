/*
 * Tells which size rule a GuiLayoutOption's float value belongs to.
 */
namespace Engine.ImmediateGui;

internal enum GuiLayoutOptionKind
{
    /// <summary>
    /// Being zero, this is a default GuiLayoutOption's kind.
    /// </summary>
    Width,
    Height,
    MinWidth,
    MaxWidth,
    MinHeight,
    MaxHeight,
    ExpandWidth,
    ExpandHeight,
}
