/*
 * Builds one mesh from the field's state: a quad behind each selected character or, with no
 * selection, a single caret bar. The field marks it dirty when the text, selection or blink
 * changes. Layout positions are used unconverted because the field gives this object the text's
 * own rectangle.
 */
using System;

namespace Engine.UI;

/// <summary>Draws an input field's selection highlight and blinking caret over the field's text rectangle.</summary>
internal sealed class InputFieldCaret : Graphic
{
    internal InputField? Field { get; set; }

    public InputFieldCaret()
    {
        // Keeps pointer hits off the caret, so presses reach the field's own graphics.
        RaycastTarget = false;
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        InputField? field = Field;
        Text? text = field?.TextComponent;
        if (field is null || text is null || !field.IsFocused || text.IsDestroyed)
        {
            return;
        }

        TextLayoutEngine layout = text.CurrentLayout();
        float ascent = text.Font.GetAscent(text.FontSize);
        float descent = text.Font.GetDescent(text.FontSize);
        int start = Math.Min(field.SelectionAnchorPosition, field.SelectionFocusPosition);
        int end = Math.Max(field.SelectionAnchorPosition, field.SelectionFocusPosition);
        if (start != end)
        {
            Color32 selection = field.SelectionColor;
            // Text indices double as placement indices, so the second bound stops a selection
            // running past the laid-out characters.
            for (int i = start; i < end && i < layout.Placed.Count; i++)
            {
                TextLayoutEngine.Placement p = layout.Placed[i];
                // A selected line break gets a fixed width, 6 units at font size 20.
                float right = p.Character == '\n' ? p.X + (text.FontSize * 0.3f) : p.X + p.Advance;
                mesh.AddRectQuad(p.X, p.Baseline + descent, right, p.Baseline + ascent, selection, 0f, 0f, 1f, 1f);
            }

            return;
        }

        if (!field.CaretVisible)
        {
            return;
        }

        (float x, float baseline) = field.CaretPlace(layout, text);
        Color32 caret = field.CustomCaretColor ? field.CaretColor : text.Color;
        mesh.AddRectQuad(x, baseline + descent, x + field.CaretWidth, baseline + ascent, caret, 0f, 0f, 1f, 1f);
    }
}
